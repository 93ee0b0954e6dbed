namespace Korvo;

/// <summary>Places, sizes and colours a sprite in the pixels of its art.</summary>
public sealed class SpriteObject : Component
{
    public SpriteRenderer sprite = null!;

    public Vector2 pixelSize { get; private set; }

    /// <summary>In world units.</summary>
    public Vector2 unitSize { get; private set; }

    /// <summary>Pixels to a world unit.</summary>
    public float PPU { get; set; }

    /// <summary>World units to a pixel.</summary>
    public float UPP { get; set; }

    public Vector3 position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public float x => position.X * PPU;

    public float y => position.Y * PPU;

    public float radius
    {
        get => size / 2;
        set => size = value * 2;
    }

    public float size
    {
        get;
        set
        {
            field = value;
            SetSize(value);
        }
    }

    /// <summary>Scales the picture to a width in pixels.</summary>
    public void SetSize(float width) => Transform.LocalScale = new Vector3(width / pixelSize.X);

    public void SetColor(Color color) => sprite.Color = color;

    public void Dispose() => SceneObject.DestroyNow();

    protected override void OnWake()
    {
        (PPU, UPP) = (Sprite.PixelsPerUnit, 1 / Sprite.PixelsPerUnit);
        pixelSize = sprite.Sprite?.Size ?? throw new InvalidOperationException($"{this} has no sprite to measure.");
        unitSize = pixelSize / PPU;
    }
}
