/// <summary>Every piece that a course is made of, with what the hero can touch of it. Lengths are in world units.</summary>
/// <remarks>Hazards are smaller than they are drawn and rewards larger, so that every near thing goes the player's way.</remarks>
public static class StagePieces
{
    /// <summary>The height of the lowest ground.</summary>
    public const float FloorTop = 0.75f;

    public const int DecoCount = 5;
    public const int BigCoinWorth = 10;

    const float FloorDepth = 3;
    const float BlockThickness = 0.1f;

    /// <summary>Lines across the course reach this far up and down: beyond wherever the hero can get.</summary>
    const float LineReach = 10;

    public static readonly StagePiece Coin = Item<StageCoin>("Coin", radius: 0.11f, StageLooks.Coin, () => new());

    public static readonly StagePiece BigCoin =
        Item<StageBigCoin>("BigCoin", radius: 0.17f, StageLooks.BigCoin, () => new() { Count = BigCoinWorth });

    public static readonly StagePiece Crystal = Item<StageGlimmet>("Glimmet", radius: 0.15f, StageLooks.Crystal, () => new());

    public static readonly StagePiece SmallBalloon =
        InBalloon(Item<StageCoinBalloonSmall>("BalloonSmall", radius: 0.17f, StageLooks.Coin, () => new()), big: false);

    public static readonly StagePiece BigBalloon = InBalloon(
        Item<StageCoinBalloonBig>("BalloonBig", radius: 0.23f, StageLooks.BigCoin, () => new() { Count = BigCoinWorth }),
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
            new SceneObject(name, new StageFloor(), Box(1, -FloorDepth, 0), StageLooks.Floor(chapter, leftEnd, rightEnd))
            {
                Tag = GameTags.Floor,
            });
    }

    /// <summary>A one-way platform; the origin is the middle of the top face.</summary>
    public static StagePiece Block(int chapter) =>
        Piece<StageBlock>(Named(chapter, "Block"), () => [Box(1, -BlockThickness, 0), StageLooks.Block(chapter)]);

    /// <summary>Stands on its origin.</summary>
    public static StagePiece Spike(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "Spike"), () => [Box(0.12f, 0, 0.14f), StageLooks.Spike(chapter)]);

    /// <summary>Stands on its origin.</summary>
    public static StagePiece TallSpike(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "TallSpike"), () => [Box(0.12f, 0, 0.33f), StageLooks.TallSpike(chapter)]);

    /// <summary>Hangs from above the view and must be rolled under; the origin is on the floor beneath it.</summary>
    public static StagePiece Bar(int chapter) =>
        Piece<StageObstacle>(Named(chapter, "Bar"), () => [Box(0.24f, 0.26f, 3), StageLooks.Bar(chapter)]);

    /// <summary>Floats around its origin, and can be set going.</summary>
    public static StagePiece ThornBall(int chapter) => Piece<StageObstacle>(Named(chapter, "ThornBall"), () =>
        [new SphereCollider { Radius = 0.1f }, new ObstacleMover(), StageLooks.ThornBall(chapter)]);

    /// <summary>Stands on its origin, and can be set going.</summary>
    public static StagePiece Walker(int chapter) => Piece<StageEnemy>(Named(chapter, "Walker"), () =>
        [Box(0.2f, 0, 0.18f), new ObstacleMover(), StageLooks.Walker(chapter), WeakPoint(0.15f)]);

    /// <summary>Hovers around its origin, and can be set going.</summary>
    public static StagePiece Flyer(int chapter) => Piece<StageEnemy>(
        Named(chapter, "Flyer"),
        () => [Box(0.2f, -0.08f, 0.08f), new ObstacleMover(), StageLooks.Flyer(chapter), WeakPoint(0)],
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

    /// <summary>Deep enough that a dive at full speed cannot pass it between two frames.</summary>
    static SceneObject WeakPoint(float bottom) =>
        new("WeakPoint", new ObstacleWeakPoint(), Box(0.26f, bottom, bottom + 0.18f, isTrigger: true));

    static BoxCollider Line() => Box(0.3f, -LineReach, LineReach, isTrigger: true);

    static BoxCollider Box(float width, float bottom, float top, bool isTrigger = false) =>
        new() { Size = new Vector3(width, top - bottom, 1), Center = Vector3.UnitY * (top + bottom) / 2, IsTrigger = isTrigger };
}
