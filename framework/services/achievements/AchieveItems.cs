/*
 * Finds counters by id or by hash with a linear search that gives the first match, or null when
 * there is none.
 */
namespace Korvo.Achievement;

/// <summary>The settings asset that lists every progress counter.</summary>
public sealed class AchieveItems : SingletonSO<AchieveItems>
{
    public List<AchieveItem> items = [];

    public AchieveItem? this[int itemId] => Get(itemId);

    public bool IsExists(int itemId) => Get(itemId) != null;

    public bool IsExistsHash(int hash) => GetByHash(hash) != null;

    public AchieveItem? Get(int itemId) => items.Find(item => item.id == itemId);

    public AchieveItem? GetByHash(int hash) => items.Find(item => item.hash == hash);

    /// <summary>
    /// For callers that cannot go on without a counter: an unknown id throws instead of giving
    /// null.
    /// </summary>
    internal int HashOf(int itemId) =>
        Get(itemId)?.hash ?? throw new ArgumentException($"There is no achievement item {itemId}.", nameof(itemId));
}
