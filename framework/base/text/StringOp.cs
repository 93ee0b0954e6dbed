/*
 * Wraps a StringBuilder whose operators and edits change it in place and return the same object,
 * so calls chain. A caller takes a builder of its own from the size properties or Create, or
 * borrows the shared one through i. The shared one is emptied at each borrowing, so its text must
 * be turned into a string before the next.
 */
using System.Globalization;
using System.Text;

namespace Korvo;

/// <summary>A text builder that appends with the plus sign, with a shared instance for the thread that first asks.</summary>
public sealed class StringOp
{
    static readonly StringOp instance = large;
    static Thread? singletonThread;

    StringBuilder sb;

    /// <summary>
    /// Gives up the claim on reset, so that the next thread to ask for the shared instance becomes
    /// its holder.
    /// </summary>
    static StringOp() => ProcessState.OnReset(() => singletonThread = null);

    StringOp(int capacity) => sb = new(capacity);

    /// <summary>
    /// Each read of these three properties makes a new builder.
    /// </summary>
    public static StringOp small => new(64);
    public static StringOp medium => new(256);
    public static StringOp large => new(1024);

    /// <summary>The shared instance, emptied.</summary>
    public static StringOp i
    {
        get
        {
            // Stores the current thread only while none is stored, so one thread wins even when
            // two ask at once.
            Interlocked.CompareExchange(ref singletonThread, Thread.CurrentThread, null);
            if (singletonThread != Thread.CurrentThread)
            {
                Log.Error("Execute from another thread.");
                return small;
            }

            instance.Length = 0;
            return instance;
        }
    }

    public int Capacity
    {
        get => sb.Capacity;
        set => sb.Capacity = value;
    }

    public int Length
    {
        get => sb.Length;
        set => sb.Length = value;
    }

    /// <summary>
    /// The left operand itself is changed: after b = a + "x", a and b are one object.
    /// </summary>
    public static StringOp operator +(StringOp op, bool value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, int value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, float value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, char value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, char[]? value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, string? value) => op.Chain(op.sb.Append(value));
    public static StringOp operator +(StringOp op, StringBuilder? value) => op.Chain(op.sb.Append(value));

    /// <summary>
    /// The string is a copy, which later edits don't reach.
    /// </summary>
    public static implicit operator string(StringOp op) => op.ToString();

    public static StringOp Create(int capacity) => new(capacity);

    public override string ToString() => sb.ToString();

    /// <summary>Lets go of the builder and its memory.</summary>
    public void Clear() => sb = new();

    public StringOp Remove(int startIndex, int length) => Chain(sb.Remove(startIndex, length));

    public StringOp Replace(string oldValue, string? newValue) => Chain(sb.Replace(oldValue, newValue));

    public StringOp ToLower() => Map(char.ToLower);

    public StringOp ToUpper() => Map(char.ToUpper);

    /// <summary>Like the other trims, leaves a text of nothing but white space as it is.</summary>
    public StringOp Trim() => TrimEnd().TrimStart();

    public StringOp TrimStart()
    {
        var first = 0;
        while (first < Length && char.IsWhiteSpace(sb[first]))
            first++;
        // For "  a", first is 2 and two characters go; for white space alone, first equals Length
        // and nothing is removed.
        return first < Length ? Remove(0, first) : this;
    }

    public StringOp TrimEnd()
    {
        var end = Length;
        while (end > 0 && char.IsWhiteSpace(sb[end - 1]))
            end--;
        return end > 0 ? Remove(end, Length - end) : this;
    }

    /// <summary>
    /// Works character by character, so the length stays the same, by the rules of the current
    /// culture.
    /// </summary>
    StringOp Map(Func<char, CultureInfo, char> change)
    {
        for (var index = 0; index < Length; index++)
            sb[index] = change(sb[index], CultureInfo.CurrentCulture);
        return this;
    }

    /// <summary>
    /// StringBuilder's edits return the builder itself; taking it as an argument lets each operator
    /// be one expression.
    /// </summary>
    StringOp Chain(StringBuilder edited)
    {
        sb = edited;
        return this;
    }
}
