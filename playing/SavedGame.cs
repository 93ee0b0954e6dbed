/// <summary>The save of a player who has done the tutorial, for a run that starts further on than a first launch.</summary>
/// <param name="Cleared">The number of stages cleared; the one after them is the current one.</param>
public sealed record SavedGame(int Cleared = 0, int Coins = 0, int Crystals = 0)
{
    /// <summary>The costumes owned besides the first; the last of them is worn.</summary>
    public int[] Costumes { get; init; } = [];

    /// <summary>The language chosen in the settings; without one, the device's is taken at the first launch.</summary>
    public string? Language { get; init; }

    /// <summary>Launches the game with this save; it stands at the splash, and the title follows.</summary>
    public HeadlessHost Launch(Catalog? catalog = null, int framesPerSecond = 60, Func<Platform, Platform>? adjust = null)
    {
        var host = new HeadlessHost(catalog ?? GameContent.Catalog(), framesPerSecond, adjust);
        Store();
        host.Restart();
        return host;
    }

    /// <summary>Writes this save into the running game's preferences.</summary>
    public void Store()
    {
        GameManager.LoadTables();
        var data = GameData.instance;
        data.SetTutorialClearFlag();
        (data.ClearedStage, data.CurStage, data.Coin, data.Glimmet) = (Cleared, data.GetNextStage(Cleared), Coins, Crystals);
        foreach (var id in Costumes)
        {
            data.AddCharacter(id);
            data.CurCharacter = id;
        }
        if (Language is { } code)
            LanguageSettings.instance.SetLanguageCode(code);
    }
}
