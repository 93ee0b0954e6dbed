using System.Diagnostics;

namespace Pebbo.Tests;

static class NetworkWaiting
{
    /// <summary>Runs frames while real sockets work, holding the virtual clock still so that nothing times out.</summary>
    public static void AwaitNetwork(this HeadlessHost host, Func<bool> done)
    {
        for (var waited = Stopwatch.StartNew(); !done(); host.StepBy(0))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The network never answered.");
            Thread.Sleep(1);
        }
    }
}
