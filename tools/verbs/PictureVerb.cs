namespace Pebbo.Tools;

/// <summary>Saves what a first launch shows after some seconds, drawn without a window.</summary>
public sealed record PictureVerb() : Verb("picture", "<file.png> [seconds] [height]", "Saves a picture of a first launch.")
{
    public override int Run(string[] arguments)
    {
        var (file, seconds) = (Argument<string>(arguments, 0), Argument<float>(arguments, 1, "1"));
        var height = Argument<int>(arguments, 2, "720");
        if (height <= 0)
            throw new UsageException();

        using var host = new HeadlessHost(GameContent.Catalog());
        host.Run(seconds);
        host.SavePicture(file, height * 16 / 9, height);
        return Succeeded;
    }
}
