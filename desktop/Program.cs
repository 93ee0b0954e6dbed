using System.Runtime.InteropServices;
using Pebbo.Desktop;
using Task = System.Threading.Tasks.Task;

Memory.SetUpAllocator();
if (Play() is not { } fault)
    return 0;

// The game's window is closed by now, so that the message stands alone.
FaultWindow.Show(fault);
return 1;

// What stopped the game, if anything did.
static string? Play()
{
    using var interrupt = DesktopHost.CloseOn(PosixSignal.SIGINT);
    using var terminate = DesktopHost.CloseOn(PosixSignal.SIGTERM);
    try
    {
        using var folder = new DataFolder();
        LogFile.Open(folder.Location);

        // Until the host takes the log over, what the data folder's files report is kept too.
        Log.Written += DesktopHost.Print;
        Log.WrittenOffMainThread += DesktopHost.Print;
        Graphics.KeepDrawingsIn(folder.Location);
        StartUpProfile.Follow(folder.Location, Graphics.HasKeptDrawings);

        // All of these take about as long as opening the window does.
        GameContent.WarmUp();
        var content = Task.Run(GameContent.Catalog);
        using var window = new Window(folder.Location);
        using var speakers = Speakers.Open();
        using var host = new DesktopHost(content.Result, window, speakers, folder.Location);
        Log.Written -= DesktopHost.Print;
        Log.WrittenOffMainThread -= DesktopHost.Print;
        host.Run();
        return App.Fault is { } missing ? FaultWindow.Words(missing) : null;
    }
    catch (StartException fault)
    {
        return fault.Message;
    }
    catch (ResourceException fault)
    {
        return FaultWindow.Words(fault);
    }
}
