namespace Korvo.Achievement;

/// <summary>An achievement, unlocked while all of its conditions hold.</summary>
public sealed class AchieveSetting(int id = 0, AchieveProperty[]? relatedProperties = null, int rewardId = 0)
{
    public int id = id;
    public AchieveProperty[] relatedProperties = relatedProperties ?? [];
    public int rewardId = rewardId;
    public string description = "";

    int _total = -1;

    public bool isUnlocked => relatedProperties.All(property => property.isActive);

    public int current => relatedProperties.Sum(property => property.current);

    public int total => _total != -1 ? _total : _total = relatedProperties.Sum(property => property.target);

    /// <summary>The share of the targets reached; with nothing to count, 1 when unlocked and else 0.</summary>
    public float progress => total != 0 ? (float)current / total : isUnlocked ? 1 : 0;
}
