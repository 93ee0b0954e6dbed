using System.Globalization;

namespace Pebbo.Tests;

/// <summary>A test that runs in an empty game of its own, in the invariant culture unless it picks another.</summary>
public abstract class HostedTest : IDisposable
{
    readonly CultureInfo cultureBefore = CultureInfo.CurrentCulture;

    protected HostedTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Host = new HeadlessHost(Content);
    }

    protected Catalog Content { get; } = new Catalog { PrefsCheck = EncryptedPrefs.Check }.AddScene("Next", () => []);

    protected HeadlessHost Host { get; }

    protected List<string> Warnings =>
        [.. Host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)];

    public void Dispose()
    {
        CultureInfo.CurrentCulture = cultureBefore;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Changes to a region with a decimal comma and a minus sign of its own.</summary>
    protected static void MoveAbroad() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "\u2212" },
    };

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    protected void ChangeScene()
    {
        Scenes.Load("Next");
        Host.Step();
    }
}
