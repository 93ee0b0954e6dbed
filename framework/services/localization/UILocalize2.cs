namespace Korvo;

/// <summary>Keeps the text of its label, or the picture of its sprite, in the current language.</summary>
public sealed class UILocalize2 : Component, ILocalizable
{
    /// <summary>The text's key; when empty, the label's own text is taken for it.</summary>
    public string key = "";

    /// <summary>The argument for the key's format, if it takes one.</summary>
    public string keyValue = "";

    string curValue = "";

    /// <summary>Gives the key; setting it shows the key's format with this argument.</summary>
    public string text
    {
        get => key;
        set
        {
            if (key == "")
                return;
            keyValue = value;
            this.value = Localization2.Get($"{key}|{value}");
        }
    }

    /// <summary>The resolved text that the widget shows.</summary>
    public string value
    {
        get => curValue;
        set
        {
            if (!string.IsNullOrEmpty(value) && Show(value))
                curValue = value;
        }
    }

    public bool IsSet(string text) => curValue == text;

    public void OnLocalize()
    {
        if (key == "")
            key = Find<Label>()?.Text ?? "";
        if (key == "")
            return;
        if (!key.StartsWith('@'))
            key = "@" + key;

        var resolved = Localization2.Get(keyValue == "" ? key : $"{key}|{keyValue}");
        if (!IsSet(resolved))
            value = resolved;
    }

    protected override void OnWake() => OnLocalize();

    bool Show(string resolved)
    {
        switch (Find<Widget>())
        {
            case Label label when FindAbove<TextInput>() is { } input && input.label == label:
                input.DefaultText = resolved;
                return true;
            case Label label:
                label.Text = resolved;
                return true;
            case SpriteWidget sprite:
                if (FindAbove<Button>() is { } button && button.tweenTarget == SceneObject)
                    button.normalSprite = resolved;
                sprite.SpriteName = resolved;
                sprite.MakePixelPerfect();
                return true;
            default:
                return false;
        }
    }
}
