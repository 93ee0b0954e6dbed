namespace Korvo;

/// <summary>Short ways to switch, fill and copy widgets.</summary>
public static class WidgetExtension
{
    /// <summary>Shows another sprite of the widget's atlas; a name that the atlas lacks changes nothing.</summary>
    public static void ChangeSprite(this SpriteWidget sprite, string spriteName, bool pixelPerfect = false)
    {
        if (sprite.FindInAtlas(spriteName) is null)
            return;

        sprite.SpriteName = spriteName;
        if (pixelPerfect)
            sprite.MakePixelPerfect();
    }

    /// <summary>A copy of the sprite's pixels; without alpha, the fully clear ones turn white.</summary>
    public static Texture? ToTexture2D(this SpriteWidget sprite, bool useAlpha = true)
    {
        using var source = sprite.Sprite?.ToTexture();
        if (source is null)
            return null;

        var copy = new Texture(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var pixel = source.GetPixel(x, y);
                copy.SetPixel(x, y, !useAlpha && pixel.A == 0 ? Color.White : pixel);
            }
        }
        return copy;
    }

    public static void ToggleActive(this Widget widget, bool? active = null) => Switch(widget.SceneObject, active);

    public static void ToggleActive(this Panel panel, bool? active = null) => Switch(panel.SceneObject, active);

    public static void ToggleActive(this Control control, bool? active = null) => Switch(control.SceneObject, active);

    public static void SetText(this IEnumerable<Label> labels, string text)
    {
        foreach (var label in labels)
            label.Text = text;
    }

    /// <summary>Shows the item at the index, or all up to it like a gauge; reversed, it shows the others.</summary>
    public static void ToggleItems(IReadOnlyList<Component> items, int index, bool onlyOne = false, bool reversed = false) =>
        items.ToggleItems(index, onlyOne, reversed);

    public static T GetOrAddComponent<T>(this IWidgetRect rect) where T : Component, new() =>
        rect.SceneObject.Find<T>() ?? rect.SceneObject.Add<T>();

    static void Switch(SceneObject target, bool? active) => target.ToggleActive(active ?? !target.IsActiveInScene);
}
