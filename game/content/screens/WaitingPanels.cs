using static Screens;
using static Theme;

/// <summary>The panels that hold the screen while an ad or a sign-in takes its time. They close at once.</summary>
public static class WaitingPanels
{
    const int DotCount = 3;

    /// <summary>Most waits are over in a moment, and the dots would only flicker.</summary>
    static readonly Clip Appear = new("appear", 0.5f)
    {
        Track.Of<Widget>("", (tile, alpha) => tile.Alpha = alpha, new Curve((0.6f, 0), (1, 1))),
    };

    public static void Register(Catalog catalog) => catalog
        .AddPanel(PanelType.INTERSTITIAL, Waiting<PanelAdInterstitial>)
        .AddPanel(PanelType.REWARD_VIDEO, Waiting<PanelAdRewardVideo>)
        .AddPanel(PanelSignIn.Type, Waiting<PanelSignIn>);

    static SceneObject Waiting<T>() where T : PanelBase, new() => Panel<T>(PanelBackdropType.Gray, panel =>
    {
        panel.showBannerAd = false;
        var dots = Row([.. Enumerable.Range(0, DotCount).Select(HoppingDot)]).Spaced(20);
        return Tile(300, 170, dots.At(0, -8)).With(new ClipPlayer(Appear) { PlaysOnWake = true });
    });

    static Widget HoppingDot(int index) => Dot(lit: true, size: 56).With(
        new ClipPlayer(new Clip("hop", 0.6f, WrapMode.Loop) { Track.Y("", Curve.Bounce(36, phase: 1 - 0.2f * index)) })
        {
            PlaysOnWake = true,
        });
}
