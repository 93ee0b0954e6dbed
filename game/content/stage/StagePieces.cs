using static PieceSizes;

/// <summary>Every piece that a course is made of. <see cref="PieceSizes"/> has what the hero can touch of it.</summary>
public static class StagePieces
{
    /// <summary>The height of the lowest ground.</summary>
    public const float FloorTop = 0.75f;

    public const int DecoCount = 5;
    public const int BigCoinWorth = 10;

    public static readonly StagePiece Coin = Item<StageCoin>("Coin", CoinRadius, StageLooks.Coin, () => new());

    public static readonly StagePiece BigCoin =
        Item<StageBigCoin>("BigCoin", BigCoinRadius, StageLooks.BigCoin, () => new() { Count = BigCoinWorth });

    public static readonly StagePiece Crystal = Item<StageGlimmet>("Glimmet", CrystalRadius, StageLooks.Crystal, () => new());

    public static readonly StagePiece SmallBalloon =
        InBalloon(Item<StageCoinBalloonSmall>("BalloonSmall", SmallBalloonRadius, StageLooks.Coin, () => new()), big: false);

    public static readonly StagePiece BigBalloon = InBalloon(
        Item<StageCoinBalloonBig>("BalloonBig", BigBalloonRadius, StageLooks.BigCoin, () => new() { Count = BigCoinWorth }),
        big: true);

    /// <summary>Belongs in the map's last zone.</summary>
    public static readonly StagePiece ClearTrigger = Piece<StageClearTrigger>(GameStage.GoalTemplateName, () => [Line()]);

    /// <summary>Its records are made by <see cref="Trigger"/>.</summary>
    public static readonly StagePiece MoveLine = Piece<MoveTrigger>("MoveTrigger", () => [Line()]);

    public static IEnumerable<StagePiece> All =>
    [
        Coin, BigCoin, Crystal, SmallBalloon, BigBalloon, ClearTrigger, MoveLine,
        .. Enumerable.Range(1, StageArt.ChapterCount).SelectMany(OfChapter),
    ];

    /// <summary>The origin is the middle of the top face. An end is a drawn edge, for the side of a gap or a step.</summary>
    public static StagePiece Floor(int chapter, bool leftEnd = false, bool rightEnd = false)
    {
        var name = Named(chapter, $"Floor{(leftEnd ? "L" : "")}{(rightEnd ? "R" : "")}");
        return new StagePiece(name, nameof(StageFloor), () =>
            new SceneObject(name, new StageFloor(), Box(PieceSizes.Floor), StageLooks.Floor(chapter, leftEnd, rightEnd))
            {
                Tag = GameTags.Floor,
            });
    }

    /// <summary>A one-way platform; the origin is the middle of the top face.</summary>
    public static StagePiece Block(int chapter) =>
        Piece<StageBlock>(Named(chapter, "Block"), () => [Box(PieceSizes.Block), StageLooks.Block(chapter)]);

    /// <summary>Stands on its origin.</summary>
    public static StagePiece Spike(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "Spike"), () => [Box(PieceSizes.Spike), StageLooks.Spike(chapter)]);

    /// <summary>Stands on its origin.</summary>
    public static StagePiece TallSpike(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "TallSpike"), () => [Box(PieceSizes.TallSpike), StageLooks.TallSpike(chapter)]);

    /// <summary>Hangs from above the view and must be rolled under; the origin is on the floor beneath it.</summary>
    public static StagePiece Bar(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "Bar"), () => [Box(PieceSizes.Bar), StageLooks.Bar(chapter)]);

    /// <summary>Floats around its origin, and can be set going.</summary>
    public static StagePiece ThornBall(int chapter) => Piece<StageObstacle>(Named(chapter, "ThornBall"), () =>
        [new SphereCollider { Radius = ThornBallRadius }, new ObstacleMover(), StageLooks.ThornBall(chapter)]);

    /// <summary>Stands on its origin, and can be set going.</summary>
    public static StagePiece Walker(int chapter) => Piece<StageEnemy>(Named(chapter, "Walker"), () =>
        [Box(PieceSizes.Walker), new ObstacleMover(), StageLooks.Walker(chapter), WeakPoint(WalkerWeakPoint)]);

    /// <summary>Hovers around its origin, and can be set going.</summary>
    public static StagePiece Flyer(int chapter) => Piece<StageEnemy>(
        Named(chapter, "Flyer"),
        () => [Box(PieceSizes.Flyer), new ObstacleMover(), StageLooks.Flyer(chapter), WeakPoint(FlyerWeakPoint)],
        () => new() { enemyType = StageEnemy.EnemyType.Air });

    /// <param name="number">From 1 to <see cref="DecoCount"/>.</param>
    public static StagePiece Deco(int chapter, int number) =>
        Piece<StageDeco>(Named(chapter, $"Deco{number}"), () => [StageLooks.Deco(chapter, number)]);

    /// <summary>Only a picture: <see cref="ClearTrigger"/> ends the stage.</summary>
    public static StagePiece Goal(int chapter) => Piece<StageGoal>(Named(chapter, "Goal"), () => [StageLooks.Goal(chapter)]);

    /// <summary>The record of a line at a world x that sets an obstacle going.</summary>
    public static MoveTrigger.ExData Trigger(
        int id, int obstacleId, float x, float speed, float delay, MoveTrigger.eMoveType type) =>
        new(id, obstacleId, MoveLine.Type, MoveLine.Name, MoveLine.Path, Vector3.UnitX * x, Vector3.One, speed, delay, type);

    public static void Register(Catalog catalog)
    {
        catalog.Add(GameStage.ZonePath, () => new SceneObject("Zone", new StageZone()));
        catalog.Add(GameStage.BalloonNoticePath, () =>
            new SceneObject("BalloonNoticeTrigger", new BalloonNoticeTrigger(), Line()));
        foreach (var piece in All)
            catalog.Add(piece.Path, piece.Recipe);
    }

    static IEnumerable<StagePiece> OfChapter(int chapter) =>
    [
        Floor(chapter), Floor(chapter, leftEnd: true), Floor(chapter, rightEnd: true), Floor(chapter, true, true), Block(chapter),
        Spike(chapter), TallSpike(chapter), Bar(chapter), ThornBall(chapter), Walker(chapter), Flyer(chapter), Goal(chapter),
        .. Enumerable.Range(1, DecoCount).Select(number => Deco(chapter, number)),
    ];

    static string Named(int chapter, string kind) => $"C{chapter}_{kind}";

    static StagePiece Piece<T>(string name, Func<SceneElement[]> parts, Func<T>? kind = null) where T : StageObject, new() =>
        new(name, typeof(T).Name, () => new SceneObject(name, [kind?.Invoke() ?? new T(), .. parts()]));

    static StagePiece Item<T>(string name, float radius, Func<SceneObject> look, Func<T> kind) where T : StageItem, new() =>
        Piece(name, () => [new SphereCollider { Radius = radius, IsTrigger = true }, Prize(look())], kind);

    static SceneObject Prize(SceneObject look)
    {
        look.Tag = GameTags.Item;
        return look;
    }

    static StagePiece InBalloon(StagePiece prize, bool big) =>
        prize with { Recipe = () => prize.Recipe().With(StageLooks.BalloonClips(), StageLooks.Balloon(big)) };

    static SceneObject WeakPoint(Rect body) => new("WeakPoint", new ObstacleWeakPoint(), Box(body, isTrigger: true));

    static BoxCollider Line() => Box(PieceSizes.Line, isTrigger: true);

    static BoxCollider Box(Rect body, bool isTrigger = false) =>
        new() { Size = new Vector3(body.Size, 1), Center = new Vector3(body.Center, 0), IsTrigger = isTrigger };
}
