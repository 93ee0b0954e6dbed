using Pebbo.Desktop;
using Task = System.Threading.Tasks.Task;

Memory.ReturnLargeBlocksWhenFreed();
try
{
    using var folder = new DataFolder();
    StartUpProfile.Follow(folder.Location);

    // All of these take about as long as opening the window does.
    GameContent.WarmUp();
    var content = Task.Run(GameContent.Catalog);
    using var window = new Window(folder.Location);
    using var speakers = Speakers.Open();
    using var host = new DesktopHost(content.Result, window, speakers, folder.Location);
    host.Run();
    return 0;
}
catch (StartException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
