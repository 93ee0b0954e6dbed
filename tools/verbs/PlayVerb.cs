namespace Pebbo.Tools;

/// <summary>Plays the whole game once, and says what each stage has paid.</summary>
public sealed record PlayVerb() : Verb("play", "", "Plays a fresh install to the end, and checks what it has saved.")
{
    public override int Run(string[] arguments)
    {
        if (arguments is not [])
            throw new UsageException();

        using var host = new HeadlessHost(GameContent.Catalog());
        new Playthrough(host, Console.Out).Play();
        return Succeeded;
    }
}
