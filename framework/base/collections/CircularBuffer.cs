namespace Korvo;

/// <summary>A ring that keeps the last elements added; position 0 is the oldest.</summary>
public sealed class CircularBuffer<T>(int capacity)
{
    readonly T[] elements = new T[capacity];
    int tail;

    public int Count { get; set; }

    public T this[int position]
    {
        get => elements[SlotOf(position)];
        set => elements[SlotOf(position)] = value;
    }

    public void Clear() => (Count, tail) = (0, 0);

    public void Add(T element)
    {
        elements[tail] = element;
        tail = (tail + 1) % elements.Length;
        Count = Math.Min(Count + 1, elements.Length);
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Lists the elements as they are stored, so after a wrap the newest come before the oldest.</summary>
    public override string ToString() => string.Join(", ", elements.Take(Count));

    int SlotOf(int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        return Count > 0 ? (position + tail) % Count : throw new InvalidOperationException("The buffer is empty.");
    }

    /// <summary>Walks the ring from the oldest element to the newest.</summary>
    public struct Enumerator(CircularBuffer<T> circularBuffer)
    {
        int currentIndex = -1;

        public readonly T Current => circularBuffer[currentIndex];

        public bool MoveNext() => ++currentIndex < circularBuffer.Count;
    }
}
