namespace Pebbo.Tools;

/// <summary>What every stage promises the player. A leeway is in frames at sixty a second, early as well as late.</summary>
public static class Fairness
{
    public const int CrystalCount = 3;

    /// <summary>Windows are not measured beyond this leeway.</summary>
    public const int WidestLeeway = 9;

    /// <summary>From this stage on, hammering jump and holding roll get nowhere.</summary>
    public const int FirstDemandingStage = 3;

    /// <summary>Seconds for which a hazard is in view before it must be answered.</summary>
    public const float Warning = 0.8f;

    /// <summary>The narrowest timing window allowed, in milliseconds.</summary>
    public static int LeastWindow(int chapter) => chapter == 1 ? 150 : 100;

    /// <summary>Milliseconds from the earliest to the latest frame of a leeway.</summary>
    public static int WindowOf(int leeway) => (int)Math.Round(2 * leeway * 1000.0 / 60);
}
