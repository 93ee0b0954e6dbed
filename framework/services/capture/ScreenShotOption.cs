namespace Korvo;

/// <summary>Which side of a picture a rectangle keeps to.</summary>
public enum AnchorHorizontal
{
    Left,
    Center,
    Right,
}

/// <summary>Which end of a picture a rectangle keeps to.</summary>
public enum AnchorVertical
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A rectangle of a picture, by fractions and anchors; see <see cref="ScreenShotOptionExtension"/>.</summary>
public sealed class ScreenShotOption
{
    public float width = 0.6f;
    public float height = 0.4f;
    public AnchorHorizontal anchorX = AnchorHorizontal.Center;
    public float offsetX;
    public AnchorVertical anchorY = AnchorVertical.Middle;
    public float offsetY;
}
