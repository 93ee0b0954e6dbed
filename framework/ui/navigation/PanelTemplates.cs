namespace Korvo;

/// <summary>A panel type key and its template, which is loaded when the panel is first pushed.</summary>
public sealed record PanelTemplate(string name, string path)
{
    public SceneObject template => Resources.Require<SceneObject>(path);
}

/// <summary>The catalogue of the panels that can be pushed.</summary>
public sealed class PanelTemplates : SingletonSO<PanelTemplates>
{
    public const string UNKNOWN = "UNKNOWN";
    public const string STATIC = "STATIC";

    public List<PanelTemplate> templates = [];

    public PanelTemplate? this[string type] => templates.Find(record => record.name == type);
}
