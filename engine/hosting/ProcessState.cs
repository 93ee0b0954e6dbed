namespace Korvo.Engine;

/// <summary>The one way back to a fresh process, which lets tests and tools run many games one after another.</summary>
/// <remarks>Every type with mutable static state registers, in its static constructor, how to forget it.</remarks>
public static class ProcessState
{
    static readonly List<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];

        foreach (var reset in resets)
            reset();
    }
}
