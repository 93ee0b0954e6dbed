namespace Korvo.Achievement;

/// <summary>Whether a progress counter counts or only marks.</summary>
public enum AchievePropertyType
{
    Count,
    Flag,
}

/// <summary>One progress counter, named by a category and, optionally, an action and a name.</summary>
public sealed class AchieveItem(int id, string category, string? action = null, string? name = null)
{
    public AchievePropertyType type;

    public int id { get; } = id;
    public int hash { get; } = AchieveUtil.MakeAchieveItemHash(category, action, name);
    public string category { get; } = category;
    public string action { get; } = action ?? "";
    public string name { get; } = name ?? "";
    public bool hasAction => action != "";
    public bool hasName => name != "";
}
