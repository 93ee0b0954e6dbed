namespace Pebbo.Tests;

/// <summary>The game's content in a scene of one big button, which notes all input that gets through to it.</summary>
sealed class ServiceScene : Component
{
    public const string Name = "Services";

    public List<string> Heard { get; } = [];

    public static ServiceScene Current => Scenes.Find<ServiceScene>()!;

    public static HeadlessHost Start()
    {
        var catalog = GameContent.Catalog().AddScene(Name, Build);
        catalog.FirstScene = Name;
        return new HeadlessHost(catalog);
    }

    /// <summary>The texts that a player sees, checked to fit their boxes and to be translated.</summary>
    public static List<string> TextsOf(Component screen)
    {
        var labels = screen.FindAllBelow<Label>().FindAll(label => label.Text != "");
        Assert.All(labels, label => Assert.False(
            label.Overflows || label.RunsOverItsBox() || label.LacksGlyph || label.Text.Contains('@'), $"{Localization.Language}: {label.Text}"));
        return labels.ConvertAll(label => label.Text);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            Heard.Add("back");
    }

    static SceneObject[] Build()
    {
        var scene = new ServiceScene();
        var button = Theme.Backdrop(Tone.Sky.Face).PressedBy(Key.Enter, Key.Space);
        button.onClick.Add(() => scene.Heard.Add("click"));
        return [WidgetRoot.Build(new SceneObject("Game", scene, new Panel { Depth = 1000 }, button))];
    }
}
