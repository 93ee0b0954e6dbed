/// <summary>Every scene and template of the game.</summary>
public static class GameContent
{
    public static Catalog Catalog()
    {
        var catalog = new Catalog();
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
