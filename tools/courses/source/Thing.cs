namespace Pebbo.Tools;

/// <summary>What can be placed on a course; a source names them in lower case.</summary>
public enum ThingKind { Spike, Tall, Bar, Thorn, Walker, Flyer, Coin, BigCoin, Crystal, Balloon, BigBalloon, Finish }

/// <summary>One thing on a course. A moving one is <paramref name="At"/> its place just as the hero gets there.</summary>
public sealed record Thing(ThingKind Kind, Vector2 At, Motion? Motion = null)
{
    public bool IsHazard => Kind <= ThingKind.Flyer;

    /// <summary>The box of its collider; a round thing has a point here, and a <see cref="Radius"/>.</summary>
    public Rect Body => Kind switch
    {
        ThingKind.Spike => PieceSizes.Spike,
        ThingKind.Tall => PieceSizes.TallSpike,
        ThingKind.Bar => PieceSizes.Bar,
        ThingKind.Walker => PieceSizes.Walker,
        ThingKind.Flyer => PieceSizes.Flyer,
        _ => default,
    };

    public float Radius => Kind switch
    {
        ThingKind.Thorn => PieceSizes.ThornBallRadius,
        ThingKind.Coin => PieceSizes.CoinRadius,
        ThingKind.BigCoin => PieceSizes.BigCoinRadius,
        ThingKind.Crystal => PieceSizes.CrystalRadius,
        ThingKind.Balloon => PieceSizes.SmallBalloonRadius,
        ThingKind.BigBalloon => PieceSizes.BigBalloonRadius,
        _ => 0,
    };

    public Rect? WeakPoint => Kind switch
    {
        ThingKind.Walker => PieceSizes.WalkerWeakPoint,
        ThingKind.Flyer => PieceSizes.FlyerWeakPoint,
        _ => null,
    };

    /// <summary>In coins.</summary>
    public int Worth => Kind switch
    {
        ThingKind.Coin or ThingKind.Balloon => 1,
        ThingKind.BigCoin or ThingKind.BigBalloon => StagePieces.BigCoinWorth,
        _ => 0,
    };
}

/// <summary>How a thing moves: to and fro when it patrols, else on and on.</summary>
/// <param name="SetOffX">Where the hero is when it starts.</param>
public sealed record Motion(Vector2 From, Vector2 To, float Speed, bool Patrols, float SetOffX)
{
    /// <summary>Where the trigger stands, for the hero's front to touch it at <see cref="SetOffX"/>.</summary>
    public float TriggerX => SetOffX + StageSet.HeroRadius + PieceSizes.Line.Right;

    /// <summary>Where the thing is while the hero is at an x.</summary>
    public Vector2 PlaceWith(float heroX)
    {
        var legs = Math.Max(0, heroX - SetOffX) / HeroModel.RunSpeed * Speed / Vector2.Distance(From, To);
        return Vector2.Lerp(From, To, Patrols ? 1 - Math.Abs(legs % 2 - 1) : legs);
    }
}
