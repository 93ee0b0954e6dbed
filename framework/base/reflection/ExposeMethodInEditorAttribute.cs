namespace Korvo;

/// <summary>Offers a method as a button in an editor; the running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExposeMethodInEditorAttribute(
    string? name = null,
    ExposeMethodInEditorAttribute.Mode mode = default,
    ExposeMethodInEditorAttribute.Spacing spacing = default) : Attribute
{
    /// <summary>When the button can be pressed.</summary>
    public enum Mode { AlwaysEnabled, EnabledInPlayMode, DisabledInPlayMode }

    /// <summary>On which side the button keeps its distance.</summary>
    public enum Spacing { None, Before, After }

    public string? name { get; set; } = name;
    public Mode mode { get; set; } = mode;
    public Spacing spacing { get; set; } = spacing;
}
