namespace Korvo;

/// <summary>A bounded map that forgets the key least recently added or read.</summary>
public sealed class LRUCache<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> dict;
    readonly LinkedList<(TKey Key, TValue Value)> queue = new();
    readonly int capacity;

    public LRUCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        this.capacity = capacity;
        dict = new(capacity);
    }

    public TValue? this[TKey key]
    {
        get => Get(key);
        set => Add(key, value!);
    }

    /// <summary>Asking does not count as a use.</summary>
    public bool Has(TKey key) => dict.ContainsKey(key);

    public TValue? Get(TKey key)
    {
        if (!dict.TryGetValue(key, out var node))
            return default;

        queue.Remove(node);
        queue.AddLast(node);
        return node.Value.Value;
    }

    /// <summary>A key that is already held takes the new value and keeps its place in the order of use.</summary>
    public TValue Add(TKey key, TValue value)
    {
        if (dict.TryGetValue(key, out var node))
        {
            node.Value = (key, value);
            return value;
        }

        CheckCapacity();
        dict[key] = queue.AddLast((key, value));
        return value;
    }

    public void Remove(TKey key)
    {
        if (dict.Remove(key, out var node))
            queue.Remove(node);
    }

    void CheckCapacity()
    {
        if (dict.Count == capacity)
            Remove(queue.First!.Value.Key);
    }
}
