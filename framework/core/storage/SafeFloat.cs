using static Korvo.SafeData;

namespace Korvo;

/// <summary>A masked fixed-point number, so that increments add up exactly; at first it holds up to about 21,474.</summary>
public sealed class SafeFloat
{
    const int DefaultPrecision = 100_000;

    readonly int[] queue = new int[10];
    int queueIndex;
    int precision;
    int rnd;
    int fake;
    SyncMode syncMode;
    string key = "";

    public SafeFloat(float n = 0, string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public SafeFloat(string key, SyncMode syncMode) : this(0, key, syncMode) { }

    public void Init(float n, string storageKey, SyncMode mode)
    {
        (key, syncMode, precision) = (storageKey, mode, DefaultPrecision);
        Reset(SafeData.Get(key, n, syncMode));
    }

    public float Get() => (float)(fake - rnd) / precision;

    public float Reset(float n)
    {
        RestartQueue(ToFixedPoint(n));
        fake = Calc() + rnd;
        Set(key, n, syncMode);
        return n;
    }

    public float Incr(float n)
    {
        if (queueIndex == queue.Length - 1)
            RestartQueue(Calc());

        queue[++queueIndex] = ToFixedPoint(n);
        fake = Calc() + rnd;
        Set(key, Get(), syncMode);
        return Get();
    }

    /// <summary>Changes the number of steps in one unit and keeps the value.</summary>
    public void SetPrecision(int stepsPerUnit)
    {
        var value = Get();
        precision = stepsPerUnit;
        Reset(value);
    }

    public bool Equal(float n) => fake - rnd == ToFixedPoint(n);

    /// <summary>The value in steps: the sum of the queued increments.</summary>
    public int Calc()
    {
        var sum = 0;
        for (var i = 0; i <= queueIndex; i++)
            sum += queue[i];
        return sum;
    }

    void RestartQueue(int steps)
    {
        Array.Clear(queue);
        (queue[0], queueIndex, rnd) = (steps, 0, DrawMask());
    }

    int ToFixedPoint(float n) => (int)MathF.Round(precision * n);
}
