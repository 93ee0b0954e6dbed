using System.Globalization;

/// <summary>The stored x positions at which earlier runs ended, the farthest last.</summary>
static class RunEnds
{
    const string Key = "corpse";

    /// <summary>An item that is no finite number, as a damaged or edited save may hold, is passed over.</summary>
    public static float[] Read() =>
    [
        .. Prefs.GetString(Key).Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => float.TryParse(item, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ? x : float.NaN)
            .Where(float.IsFinite),
    ];
}
