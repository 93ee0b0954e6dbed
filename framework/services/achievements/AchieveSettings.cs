/*
 * Looks achievements up by id through a table built on first use, while the locked and unlocked
 * lists are evaluated afresh from the items on each call.
 */
namespace Korvo.Achievement;

/// <summary>The settings asset that lists every achievement.</summary>
public sealed class AchieveSettings : SingletonSO<AchieveSettings>
{
    public List<AchieveSetting> items = [];

    readonly Dictionary<int, AchieveSetting> table = [];

    public AchieveSetting? this[int id] => PrepareTable().GetValueOrDefault(id);

    public int[] ids => [.. PrepareTable().Keys];

    public List<int> GetUnlockedAchieveIds() => [.. items.Where(item => item.isUnlocked).Select(item => item.id)];

    public List<int> GetLockedAchieveIds() => [.. items.Where(item => !item.isUnlocked).Select(item => item.id)];

    Dictionary<int, AchieveSetting> PrepareTable()
    {
        // A duplicate id makes Add throw. Once filled, the table does not follow later changes to
        // items.
        if (table.Count == 0)
            items.ForEach(item => table.Add(item.id, item));
        return table;
    }
}
