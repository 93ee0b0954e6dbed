using System.Runtime.InteropServices;
using Pebbo.Desktop;
using Task = System.Threading.Tasks.Task;

FatalFaults.Watch();
Memory.SetUpAllocator();
if ((Play() ?? (FatalFaults.Stopped is { } late ? FaultWindow.Words(late) : null)) is not { } fault)
    return 0;

// The game's window is closed by now, so that the message stands alone.
return FatalFaults.Tell(fault);

// What stopped the game, if anything did.
static string? Play()
{
    using var interrupt = DesktopHost.CloseOn(PosixSignal.SIGINT);
    using var terminate = DesktopHost.CloseOn(PosixSignal.SIGTERM);
    try
    {
        // Until the host takes the log over, what the data folder's files report is kept too, from the lock on.
        Log.Written += DesktopHost.Print;
        Log.WrittenOffMainThread += DesktopHost.Print;
        using var folder = new DataFolder();
        LogFile.Open(folder.Location);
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
        return App.Failure is { } failure ? FaultWindow.Words(failure) : null;
    }
    catch (StartException fault)
    {
        return fault.Message;
    }

    // Stopped before the window and the game are put away, so that they save nothing of the frame that threw.
    catch (Exception fault) when (Stops(fault))
    {
        return FaultWindow.Words(fault);
    }
}

static bool Stops(Exception fault)
{
    FatalFaults.Stop(fault);
    return true;
}
