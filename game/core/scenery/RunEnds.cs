/// <summary>The stored x positions at which earlier runs ended, the farthest last.</summary>
static class RunEnds
{
    const string Key = "corpse";

    public static float[] Read() => Prefs.Has(Key) ? Array.ConvertAll(Prefs.GetString(Key).Split('|'), MapText.Float) : [];
}
