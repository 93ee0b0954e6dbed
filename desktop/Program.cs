using Pebbo.Desktop;

new Thread(Graphics.WarmUpSvgReader) { Name = "Warm-up", IsBackground = true }.Start();
try
{
    using var folder = new DataFolder();
    using var window = new Window();
    using var speakers = Speakers.Open();
    using var host = new DesktopHost(GameContent.Catalog(), window, speakers, folder.Path);
    host.Run();
    return 0;
}
catch (StartException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
