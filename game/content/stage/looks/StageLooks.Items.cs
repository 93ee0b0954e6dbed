/*
 * Builds the looks of coins, crystals and balloons. Coins and crystals carry their own Animator,
 * while a balloon is moved by a ClipPlayer that StagePieces adds to the prize beside it. Every
 * call returns a new object, which matters because StagePieces tags the look it receives.
 */
using static StageArt;

// A picked-up item's look is flown away as a whole, so the clips move only its children.
public static partial class StageLooks
{
    /// <summary>
    /// Four keys make three equal steps: full width, then down to a quarter, then back to full,
    /// where the loop restarts.
    /// </summary>
    static readonly Clip CoinSpin = new(Idle, 1.3f, WrapMode.Loop)
    {
        Track.ScaleX("Coin", Curve.Smooth(1, 1, 0.25f, 1)),
        Track.Y("Coin", Curve.Wave(0.006f)),
    };

    static readonly Clip CrystalShimmer = new(Idle, 1.8f, WrapMode.Loop)
    {
        Track.Y("Crystal", Curve.Wave(0.015f)),
        Track.Angle("Crystal", Curve.Wave(6, phase: 0.25f)),
        Track.Angle("Glow", Curve.Linear(0, -360)),
        Track.Scale("Glow", Curve.Wave(0.12f, cycles: 2, centre: 1)),
    };

    /// <summary>
    /// Sets both active states and the skin's scale, so playing it after a pop makes the balloon
    /// whole again.
    /// </summary>
    static readonly Clip BalloonIdle = new(StageCoinBalloon.IdleClip, 2.2f, WrapMode.Loop)
    {
        Track.Active("Balloon/Skin", (0, true)),
        Track.Active("Balloon/Scraps", (0, false)),
        Track.Angle("Balloon/Skin", Curve.Wave(7)),
        Track.Scale("Balloon/Skin", Curve.Wave(0.025f, cycles: 2, centre: 1)),
    };

    /// <summary>
    /// The skin vanishes at 0.6 of the 0.1 seconds, when its scale has reached 1.3. Activating the
    /// scraps sets off their burst and sound, which is why they start inactive.
    /// </summary>
    static readonly Clip BalloonPop = new(StageCoinBalloon.PopClip, 0.1f)
    {
        Track.Scale("Balloon/Skin", Curve.Linear(1, 1.5f)),
        Track.Active("Balloon/Skin", (0, true), (0.6f, false)),
        Track.Active("Balloon/Scraps", (0, true)),
    };

    public static SceneObject Coin() => SpinningCoin("coin");

    public static SceneObject BigCoin() => SpinningCoin("big-coin");

    public static SceneObject Crystal() => new(
        "Look",
        new Animator(CrystalShimmer),
        Picture("Glow", Item("crystal-glow"), DrawOrder.BehindItem),
        Picture("Crystal", Item("crystal"), DrawOrder.Item));

    /// <summary>The balloon around a prize, for an object that carries <see cref="BalloonClips"/>.</summary>
    public static SceneObject Balloon(bool big) => new(
        "Balloon",
        Picture("Skin", Item(big ? "balloon-big" : "balloon-small"), DrawOrder.BehindItem),
        new SceneObject("Scraps", Sounds.OnShow(Sounds.BalloonPop), new ParticleEmitter
        {
            Sprite = Item("balloon-scrap"),
            SortingOrder = DrawOrder.Item,
            Colors = big ? [Color.Hex(0x54b8f5), Color.Hex(0xb0e4ff)] : [Color.Hex(0xff9d42), Color.Hex(0xffc98a)],
            PlaysOnWake = true,
            Burst = 12,
            MaxParticles = 12,
            ShapeRadius = 0.1f,
            Lifetime = (0.35f, 0.6f),
            Speed = (1.2f, 2.2f),
            Size = (0.07f, 0.12f),
            Spin = (-600, 600),
            Gravity = 3,
            Drag = 4,
            SizeOverLife = Curve.Linear(1, 1, 0),
        }).Inactive());

    /// <summary>
    /// The track paths begin at "Balloon", so the player belongs on that object's parent.
    /// </summary>
    public static ClipPlayer BalloonClips() => new(BalloonIdle, BalloonPop);

    /// <summary>
    /// The child is called "Coin" whatever the art, because CoinSpin looks it up by that name.
    /// </summary>
    static SceneObject SpinningCoin(string art) =>
        new("Look", new Animator(CoinSpin), Picture("Coin", Item(art), DrawOrder.Item));
}
