namespace Korvo.Achievement;

/// <summary>Names a progress counter by a hash that stays the same across runs and devices.</summary>
public static class AchieveUtil
{
    public static int MakeAchieveItemHash(string category, string? action = null, string? name = null)
    {
        var hash = TextHash(category);
        if (!string.IsNullOrEmpty(action))
            hash ^= TextHash(action);
        if (!string.IsNullOrEmpty(name))
            hash ^= TextHash(name);
        return hash;
    }

    // Saved progress is keyed by this value, so it must never change.
    static int TextHash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }
}
