namespace Pebbo.Tools;

/// <summary>Turns the source of a course into a map: floors with their ends, things, coin trails and decorations.</summary>
public static class CourseCompiler
{
    /// <summary>The room that a decoration keeps from edges, and from whatever the player has to read.</summary>
    const float DecoRoom = 0.55f;

    /// <summary>A decoration may reach this high.</summary>
    const float DecoHeight = 0.75f;

    /// <summary>Reads a source and lays its trails as coins.</summary>
    /// <exception cref="CourseException">The source has a mistake.</exception>
    public static Course Compile(string source, string fileName = "course")
    {
        var course = CourseReader.Read(source, fileName);
        course.Things.AddRange(CoinTrails.Lay(course));
        return course;
    }

    public static GameStage.Data ToMap(this Course course)
    {
        var layout = new MapLayout(course.Chapter);
        foreach (var ground in course.Grounds)
        {
            // The first floor is copied for the run-in and the last one is never seen to end, so neither has an outer end.
            var (leftEnd, rightEnd) = (ground.Left > 0 && Drops(ground.Left - 0.01f), Drops(ground.Right + 0.01f));
            layout.Ground(ground.Left, ground.Right, ground.Top, leftEnd, rightEnd && ground.Right < course.Length);

            bool Drops(float x) => !(course.GroundAt(x) > ground.Top);
        }

        foreach (var block in course.Blocks)
            layout.Put(StagePieces.Block(course.Chapter), (block.Left + block.Right) / 2, block.Top, block.Right - block.Left);
        foreach (var thing in course.Things.OrderBy(thing => thing.At.X))
            Put(thing, layout);
        Decorate(course, layout);
        return layout.ToMap();
    }

    static void Put(Thing thing, MapLayout layout)
    {
        if (thing.Kind == ThingKind.Finish)
            layout.Finish(thing.At.X, thing.At.Y);
        else if (thing.Motion is { } move)
            layout.PutMover(PieceOf(thing.Kind, layout.Chapter), move.From, move.To, move.TriggerX, move.Speed, move.Patrols);
        else
            layout.Put(PieceOf(thing.Kind, layout.Chapter), thing.At.X, thing.At.Y);
    }

    static StagePiece PieceOf(ThingKind kind, int chapter) => kind switch
    {
        ThingKind.Spike => StagePieces.Spike(chapter),
        ThingKind.Tall => StagePieces.TallSpike(chapter),
        ThingKind.Bar => StagePieces.Bar(chapter),
        ThingKind.Thorn => StagePieces.ThornBall(chapter),
        ThingKind.Walker => StagePieces.Walker(chapter),
        ThingKind.Flyer => StagePieces.Flyer(chapter),
        ThingKind.Coin => StagePieces.Coin,
        ThingKind.BigCoin => StagePieces.BigCoin,
        ThingKind.Crystal => StagePieces.Crystal,
        ThingKind.Balloon => StagePieces.SmallBalloon,
        ThingKind.BigBalloon => StagePieces.BigBalloon,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Fills the quiet places with the chapter's decorations, never the same one twice running.</summary>
    static void Decorate(Course course, MapLayout layout)
    {
        var dice = new Random(course.Idea.Length);
        var number = 0;
        foreach (var ground in course.Grounds)
        {
            for (var x = ground.Left + DecoRoom; x < ground.Right - DecoRoom; x += 0.1f)
            {
                if (!IsQuiet(course, x, ground.Top))
                    continue;

                number = (number + dice.Next(1, StagePieces.DecoCount)) % StagePieces.DecoCount;
                layout.Put(StagePieces.Deco(course.Chapter, number + 1), MathF.Round(x, 2), ground.Top);
                x += dice.Next(8, 30) / 10f;
            }
        }
    }

    static bool IsQuiet(Course course, float x, float ground) =>
        !course.Blocks.Exists(block => block.DistanceTo(x) < DecoRoom && block.Top < ground + DecoHeight)
        && !course.Things.Exists(thing => thing.Kind != ThingKind.Coin
            && thing.At.Y < ground + DecoHeight
            && Math.Abs(thing.At.X - x) < (thing.Kind == ThingKind.Finish ? 2 * DecoRoom : DecoRoom));
}
