namespace Pebbo.Tests;

/// <summary>A headless game that holds nothing but a widget root.</summary>
sealed class WidgetBench : IDisposable
{
    public WidgetBench(Catalog? catalog = null)
    {
        Host = ContentHost.Open(catalog);
        Root = WidgetRoot.Build().EnterScene();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    /// <summary>What the recorded buttons have reported, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The screen position of a point in widget units.</summary>
    public static Vector2 Point(float x, float y) =>
        (new Vector2(x, y) + WidgetRoot.Size / 2) * Screen.Height / WidgetRoot.Height;

    /// <summary>Shows a piece on a panel of its own, and runs its first frame.</summary>
    public T Show<T>(T piece, int depth = 0) where T : Component
    {
        new SceneObject("Panel", new Panel { Depth = depth }, piece).EnterScene(Root.Transform);
        Host.Step();
        return piece;
    }

    /// <summary>A plain button of 200 units square, whose reports go to <see cref="Heard"/>.</summary>
    public Button Recorded(string name, float x = 0, params Key[] keys)
    {
        var button = Theme.Part(name, new Button(), new Widget { Size = new(200) }, new TouchArea { keys = keys }).At(x, 0);
        button.onPress.Add(() => Heard.Add($"{name} down"));
        button.onRelease.Add(() => Heard.Add($"{name} up"));
        button.onClick.Add(() => Heard.Add($"{name} click"));
        return button;
    }

    public void Dispose() => Host.Dispose();
}
