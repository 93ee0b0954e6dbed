/*
 * Holds settings only, with no behaviour: a new style describes black, centred text of size 16,
 * with gradient and effect off although their colours are already filled in.
 */
namespace Korvo;

/// <summary>A named set of label settings.</summary>
public sealed class UILabelStyle
{
    public string name = "";
    public Font? font;
    public SceneObject? fontObject;
    public int fontSize = 16;
    public FontWeight fontStyle;
    public Color fontColor = Color.Black;
    public Pivot alignment = Pivot.Center;
    public bool useFloatSpacing;
    public int spacingX;
    public int spacingY;
    public float floatSpacingX;
    public float floatSpacingY;
    public bool useGradient;
    public Color gradientTop = Color.White;
    public Color gradientBottom = new(0.7f, 0.7f, 0.7f);
    public Effect effectStyle;
    public Color effectColor = Color.Black;
    public Vector2 effectDistance = Vector2.One;
    public Modifier modifier;
    public TextOverflow overflow;
    public bool overflowEllipsis;
    public int overflowWidth;
    public int overflowHeight;

    /// <summary>
    /// None must keep the value zero, because effectStyle has no initialiser and starts there; the
    /// same holds for Modifier.
    /// </summary>
    public enum Effect { None, Shadow, Outline }

    public enum Modifier { None, UpperCase, LowerCase }
}
