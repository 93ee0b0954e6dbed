using Pebbo.Desktop;
using Task = System.Threading.Tasks.Task;

Memory.ReturnLargeBlocksWhenFreed();

// Both take about as long as opening the window does.
_ = Task.Run(Graphics.WarmUpSvgReader);
var content = Task.Run(GameContent.Catalog);
try
{
    using var folder = new DataFolder();
    using var window = new Window();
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
