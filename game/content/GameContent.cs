using Task = System.Threading.Tasks.Task;

/// <summary>Every scene and template of the game.</summary>
public static class GameContent
{
    /// <summary>Has other threads ready what the first picture needs, for a host to call before it opens its window: the
    /// readers of art, settings, texts and the player's records, the splash's art itself, the system's cryptography and
    /// its time zone.</summary>
    public static void WarmUp()
    {
        _ = Task.Run(() =>
        {
            ConvertUtil.WarmUpCryptography();
            _ = TimeZoneInfo.Local;
        });
        _ = Task.Run(() => Graphics.WarmUpSvgReader(Brand.Splash, Brand.Logo));
        _ = Task.Run(() => Resources.WarmUpSettingsReader(
            (nameof(GameSettings), typeof(GameSettings)), (nameof(LanguageSettings), typeof(LanguageSettings)),
            (nameof(CipherSettings), typeof(CipherSettings)), (nameof(TagData), typeof(TagData))));
        _ = Task.Run(Localization.WarmUpReader);
        _ = Task.Run(GameData.WarmUpReader);
    }

    public static Catalog Catalog()
    {
        // Without these the game would run on empty defaults; without the cipher settings it would store values that no
        // later start could check, and so lose them.
        var catalog = new Catalog { PrefsCheck = EncryptedPrefs.Check }
            .Requires(CipherSettings.Require)
            .Requires<GameSettings>(nameof(GameSettings))
            .Requires<LanguageSettings>(nameof(LanguageSettings))
            .Requires<TagData>(nameof(TagData))
            .Requires(() => _ = Localization.Table);
        ServiceContent.Register(catalog);
        Sounds.Register(catalog);
        HeroContent.Register(catalog);
        StageEffects.Register(catalog);
        Theme.Register(catalog);
        StageLooks.Register(catalog);
        Backdrops.Register(catalog);
        StagePieces.Register(catalog);
        StageSet.Register(catalog);
        Screens.Register(catalog);
        WaitingPanels.Register(catalog);
        Menus.Register(catalog);
        RunScreens.Register(catalog);
        TutorialContent.Register(catalog);
        LayoutPieces.Register(catalog);
        return catalog;
    }
}
