namespace Pebbo.Tests;

/// <summary>Small courses for tests. Each has plain ground up to <see cref="Start"/>.</summary>
public static class Courses
{
    public const float Start = 12;
    public const float FinishX = 30;

    const float Floor = StagePieces.FloorTop;

    public static MapLayout Flat => Plain(FinishX);

    /// <summary>Unbroken ground up to a finish.</summary>
    public static MapLayout Plain(float finishX) => new MapLayout().Ground(0, finishX + 8).Finish(finishX);

    /// <summary>A gap that begins at <see cref="Start"/>.</summary>
    public static MapLayout Gap(float width) => new MapLayout()
        .Ground(0, Start, rightEnd: true).Ground(Start + width, FinishX + 8, leftEnd: true).Finish(FinishX);

    /// <summary>Ground of another height from <see cref="Start"/> on, for a length.</summary>
    public static MapLayout Step(float height, float length = 4) => new MapLayout()
        .Ground(0, Start).Ground(Start, Start + length, Floor + height, true, true)
        .Ground(Start + length, FinishX + 8).Finish(FinishX);

    /// <summary>One piece at <see cref="Start"/>, at a height above the floor.</summary>
    public static MapLayout With(StagePiece piece, float height = 0, float width = 1) =>
        Flat.Put(piece, Start, Floor + height, width);

    /// <summary>A course with every kind of piece.</summary>
    public static MapLayout EveryKind(int chapter = 1)
    {
        var course = new MapLayout(chapter)
            .Ground(0, 18, rightEnd: true)
            .Ground(18.8f, 28, leftEnd: true).Ground(28, 31, Floor + 0.35f, true, true).Ground(31, 64)
            .Put(StagePieces.Spike(chapter), 12)
            .Put(StagePieces.TallSpike(chapter), 15)
            .Put(StagePieces.Crystal, 18.4f, Floor + 0.8f)
            .Put(StagePieces.Bar(chapter), 22)
            .Put(StagePieces.BigCoin, 22, Floor + 0.15f)
            .Put(StagePieces.Walker(chapter), 25)
            .Put(StagePieces.Block(chapter), 35, Floor + 0.45f, width: 2)
            .Put(StagePieces.Crystal, 35.5f, Floor + 0.65f)
            .PutMover(StagePieces.ThornBall(chapter), new(40.5f, 1.6f), new(39.5f, 1.6f), triggerX: 36, speed: 1, patrols: true)
            .Put(StagePieces.Flyer(chapter), 44, Floor + 0.3f)
            .Put(StagePieces.Crystal, 44.5f, Floor + 0.9f)
            .Put(StagePieces.SmallBalloon, 48, Floor + 0.3f)
            .Put(StagePieces.BigBalloon, 51, Floor + 0.8f)
            .Finish(55);
        for (var coin = 0; coin < 5; coin++)
            course.Put(StagePieces.Coin, 8 + coin * 0.4f, Floor + 0.2f);
        for (var deco = 1; deco <= StagePieces.DecoCount; deco++)
            course.Put(StagePieces.Deco(chapter, deco), deco * 11 - 8.5f);
        return course;
    }
}
