/*
 * Holds the vocabulary for naming counters and answers whether a word is in it, by exact,
 * case-sensitive comparison. Each check looks at one list alone: IsExistsAction, for instance,
 * does not consider the categories to which an action is tied.
 */
namespace Korvo.Achievement;

/// <summary>The settings asset that lists the words from which progress counters may be named.</summary>
public sealed class AchievePropertyKeys : SingletonSO<AchievePropertyKeys>
{
    public sealed record CategoryKey(AchievePropertyType type, string category);

    public sealed record ActionKey(string[] categories, string action);

    public sealed record NameKey(string name, string desc);

    public List<CategoryKey> categories = [];
    public List<ActionKey> actions = [];
    public List<NameKey> names = [];

    public bool IsExistsCategory(string category) => categories.Exists(key => key.category == category);

    public bool IsExistsAction(string action) => actions.Exists(key => key.action == action);

    public bool IsExistsName(string name) => names.Exists(key => key.name == name);
}
