namespace Korvo;

/// <summary>What lies behind a panel and keeps touches from the panels below.</summary>
public enum PanelBackdropType { None, Transparent, Gray, Black }

/// <summary>The name of a <see cref="PanelBackdropType"/>, and a template that carries a widget and a button.</summary>
public sealed record PanelBackdropTemplate(string key, SceneObject value);

/// <summary>The catalogue of backdrops.</summary>
public sealed class PanelBackdropTemplates : SingletonSO<PanelBackdropTemplates>
{
    public List<PanelBackdropTemplate> items = [];

    Dictionary<PanelBackdropType, SceneObject> table = [];

    public SceneObject? this[PanelBackdropType type]
    {
        get
        {
            if (table.Count == 0)
                table = items.ToDictionary(item => Enum.Parse<PanelBackdropType>(item.key), item => item.value);
            return table.GetValueOrDefault(type);
        }
    }
}
