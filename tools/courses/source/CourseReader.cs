/*
 * Turns the text of a course into a Course in two passes. The first takes the lines in order: a
 * head sets the chapter or idea, or lays ground or a gap at the running end, and what follows the
 * colon is queued with the x where its stretch begins. The second takes each queued phrase word by
 * word and adds blocks, trails and things, in world coordinates, to the same Course. A last check
 * looks for what was left out. A mistake is thrown as a CourseException, which ends the reading.
 */
namespace Pebbo.Tools;

/// <summary>Reads the source of a course; courses/README.md describes the language.</summary>
public sealed class CourseReader
{
    /// <summary>How far above the ground the things that float are, unless the source says otherwise.</summary>
    const float LowFloat = 0.16f;

    /// <summary>How far before its top a full jump leaves the ground.</summary>
    const float TakeOffLead = 0.66f;

    /// <summary>Seconds from the start of a patrol to the hero's arrival, at least: it is on its way when it comes into view.</summary>
    const float PatrolLead = 2;

    readonly Course course;
    readonly List<(Phrase Phrase, float Origin)> placements = [];
    /// <summary>
    /// The x where the next stretch begins. A gap moves it just as ground does.
    /// </summary>
    float end;

    CourseReader(string fileName) => course = new Course(fileName);

    /// <exception cref="CourseException">The source has a mistake.</exception>
    public static Course Read(string source, string fileName)
    {
        var reader = new CourseReader(fileName);
        // Trailing blank lines are cut so that an omission is reported at the last line with text.
        var lines = source.ReplaceLineEndings("\n").TrimEnd().Split('\n');
        foreach (var (index, line) in lines.Index())
            reader.ReadLine(line.Split('#')[0], index + 1);

        // Things may lie beyond their own stretch, so they are placed once all the ground is known.
        foreach (var (phrase, origin) in reader.placements)
        {
            reader.Place(phrase, origin);
            // Place takes only the words it knows, so a misspelt option is still there and is
            // refused here.
            phrase.End();
        }

        return reader.Omission() is { } omission ? throw new CourseException(fileName, lines.Length, omission) : reader.course;
    }

    static float SpacingOf(ThingKind kind) => kind switch
    {
        ThingKind.Spike or ThingKind.Tall => 0.25f,
        ThingKind.Coin => CoinTrails.Spacing,
        ThingKind.Thorn => 0.36f,
        _ => 0.5f,
    };

    /// <summary>Places spread evenly over a range, both ends included.</summary>
    static IEnumerable<float> Spread(float from, float to, float spacing)
    {
        // The spacing gives way so that both ends are met: coins over 1..2 make 3.33 steps,
        // rounded to 3, so four coins lie 0.333 apart. A range that rounds to no step keeps only
        // its start, which also avoids dividing zero by zero.
        var steps = (int)MathF.Round((to - from) / spacing);
        return Enumerable.Range(0, steps + 1).Select(step => steps == 0 ? from : float.Lerp(from, to, (float)step / steps));
    }

    string? Omission() => course switch
    {
        { Chapter: 0 } => "The course names no chapter.",
        { Idea: "" } => "The course names no idea.",
        { Grounds: [] or [{ Left: > 0 }, ..] } => "A course begins with ground.",
        _ => course.Things.Count(thing => thing.Kind == ThingKind.Finish) == 1 ? null : "A course has exactly one finish.",
    };

    void ReadLine(string line, int number)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;

        // An idea is kept whole because its text may hold a colon.
        var parts = line.StartsWith("idea ", StringComparison.Ordinal) ? [line] : line.Split(':', 2);
        var head = new Phrase(parts[0], course.FileName, number);
        // With nothing before the colon there is no head, and the things join the stretch opened
        // last.
        if (parts is not [var blank, _] || blank.Trim() != "")
            ReadHead(head);
        if (parts is not [_, var things])
            return;

        if (course.Stretches is not [.., var stretch])
            throw head.Mistake("Things need a stretch of ground or a gap to lie on.");
        placements.AddRange(things.Split(',').Select(text => (new Phrase(text, course.FileName, number), stretch.X)));
    }

    void ReadHead(Phrase head)
    {
        switch (head.Word())
        {
            case "chapter": course.Chapter = ReadChapter(head); break;
            case "idea": course.Idea = head.Rest(); break;
            // Arguments are evaluated from left to right, so the first is the end before Advance
            // moves it: the left edge.
            case "ground": AddGround(end, Advance(head), head); break;
            case "gap": Advance(head); break;
            case var word: throw head.Mistake($"A line cannot begin with \"{word}\".");
        }

        head.End();
    }

    static int ReadChapter(Phrase head) => int.TryParse(head.Word(), out var chapter) && chapter >= 1 && chapter <= StageArt.ChapterCount
        ? chapter
        : throw head.Mistake($"The chapters are 1 to {StageArt.ChapterCount}.");

    float Advance(Phrase head)
    {
        // The start is noted before the end moves: after a ground of 5, a gap of 1.5 begins at 5
        // and leaves the end at 6.5.
        course.Stretches.Add((end, head.Line));
        return end = MathF.Round(end + head.Positive(), 3);
    }

    void AddGround(float left, float right, Phrase head)
    {
        var top = head.Height() ?? StagePieces.FloorTop;
        if (top < StagePieces.FloorTop)
            throw head.Mistake("No ground lies below ^0.");

        // Exact comparison works because both values are the same stored end. Joining leaves
        // Stretches alone, so things still count from their own stretch.
        if (course.Grounds is [.., var last] && last.Right == left && last.Top == top)
            course.Grounds[^1] = last with { Right = right };
        else
            course.Grounds.Add(new Ledge(left, right, top));
    }

    /// <summary>
    /// Enum.TryParse also accepts digits, so the test for a letter keeps a bare number from passing
    /// as a kind.
    /// </summary>
    void Place(Phrase phrase, float origin)
    {
        var word = phrase.Word();
        if (word is "arc" or "drop")
            PlaceTrails(phrase, origin, jumps: word == "arc");
        else if (word == "block")
            PlaceBlocks(phrase, origin);
        else if (char.IsLetter(word[0]) && Enum.TryParse<ThingKind>(word == "coins" ? "coin" : word, ignoreCase: true, out var kind))
            PlaceThings(kind, phrase, origin);
        else
            throw phrase.Mistake($"There is no such thing as \"{word}\".");
    }

    static List<(float From, float To)> ReadPlaces(Phrase phrase, float origin)
    {
        var places = new List<(float, float)>();
        // The first place is required; more follow while the next word starts like a number, so a
        // height or an option ends the list.
        do
        {
            var (from, to) = phrase.Range();
            places.Add((origin + from, origin + to));
        }
        while (phrase.HasNumber);
        return places;
    }

    float GroundUnder(float x, Phrase phrase) =>
        course.GroundAt(x) ?? throw phrase.Mistake("There is no ground here: give a height.");

    void PlaceBlocks(Phrase phrase, float origin)
    {
        var places = ReadPlaces(phrase, origin);
        if (phrase.Height() is not { } top || places.Exists(place => place.From == place.To))
            throw phrase.Mistake("A block needs a range and a height.");
        course.Blocks.AddRange(places.Select(place => new Ledge(place.From, place.To, top)));
    }

    void PlaceTrails(Phrase phrase, float origin, bool jumps)
    {
        var (places, height) = (ReadPlaces(phrase, origin), phrase.Height());
        // Only the start of each dive counts, and all the trails of the phrase share the dives.
        float[] dives = phrase.Has("dive") ? [.. ReadPlaces(phrase, origin).Select(place => place.From)] : [];
        foreach (var (place, _) in places)
        {
            // An arc is named by its top and a drop by its edge, but the trail starts earlier, and
            // the ground is looked up there.
            var x = place - (jumps ? TakeOffLead : StageSet.HeroRadius);
            course.Trails.Add(new Trail(phrase.Line, new Vector2(x, height ?? GroundUnder(x, phrase)), jumps, dives));
        }
    }

    void PlaceThings(ThingKind kind, Phrase phrase, float origin)
    {
        var (places, height) = (ReadPlaces(phrase, origin), phrase.Height());
        // The lift is added only to a height taken from the ground; a height in the source is used
        // as it is.
        var stands = kind is ThingKind.Spike or ThingKind.Tall or ThingKind.Bar or ThingKind.Walker or ThingKind.Finish;
        var things = places
            .SelectMany(place => Spread(place.From, place.To, SpacingOf(kind)))
            .Select(x => new Thing(kind, new Vector2(x, height ?? GroundUnder(x, phrase) + (stands ? 0 : LowFloat))))
            .ToList();

        var patrols = phrase.Has("to");
        if (patrols || phrase.Has("from"))
        {
            if (kind is not (ThingKind.Thorn or ThingKind.Walker or ThingKind.Flyer))
                throw phrase.Mistake("Only thorns, walkers and flyers move.");

            var (across, otherHeight) = (phrase.HasNumber ? phrase.Number() : 0, phrase.Height());
            var seconds = phrase.Has("in") ? phrase.Positive() : 1;
            // Without a second height the way is level. It is measured from the first thing, and
            // the others move by the same offset.
            var way = new Vector2(across, otherHeight - things[0].At.Y ?? 0);
            if (way == Vector2.Zero)
                throw phrase.Mistake("A mover needs somewhere to go.");
            things = things.ConvertAll(thing => thing with { Motion = MotionOf(thing.At, way, seconds, patrols) });
        }

        course.Things.AddRange(things);
    }

    /// <summary>Times a move so that the thing is at its place when the hero is.</summary>
    static Motion MotionOf(Vector2 place, Vector2 way, float seconds, bool patrols)
    {
        // A patrol is back at its place after whole round trips, so the lead is the fewest that
        // last PatrolLead: at 0.75 seconds a leg, 2 / 1.5 rounds up to 2 trips, or 3 seconds. Any
        // other mover needs just its one leg.
        var lead = patrols ? MathF.Ceiling(PatrolLead / (2 * seconds)) * 2 * seconds : seconds;
        var (from, to) = patrols ? (place, place + way) : (place + way, place);
        return new Motion(from, to, way.Length() / seconds, patrols, place.X - lead * HeroModel.RunSpeed);
    }
}
