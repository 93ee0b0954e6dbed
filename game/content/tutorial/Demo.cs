using static Theme;

/// <summary>A move as a little film: the hero crosses a patch of meadow again and again, over the buttons that it needs.</summary>
/// <remarks>Places are in world units, x from the middle of the patch and heights from its ground.</remarks>
/// <param name="Legs">The hero's way from left to right; it runs before the first leg and after the last.</param>
public sealed record Demo(Demo.Leg[] Legs, Demo.Press[] Presses, Func<SceneObject[]> Props)
{
    const float Seconds = 3;
    const int Chapter = SceneTutorial.Chapter;

    /// <summary>The hero is out of view at this x and its negative.</summary>
    const float Reach = 1.55f;

    /// <summary>Widget units to a world unit.</summary>
    const float Scale = 205;

    const float GroundY = -82;
    const float TrailPitch = 0.11f;

    static readonly Vector2 Size = new(520, 300);

    public static Demo ShortJump { get; } = new(
        [Run(-0.55f), Rise(0, 0.32f), Fall(0.55f)],
        [new(MoveButton.Jump, -0.55f, -0.35f)],
        () => [StageLooks.Spike(Chapter)]);

    public static Demo LongJump { get; } = new(
        [Run(-0.85f), Rise(0, 0.62f), Fall(0.85f)],
        [new(MoveButton.Jump, -0.85f, 0)],
        () => [StageLooks.TallSpike(Chapter)]);

    public static Demo Roll { get; } = new(
        [Run(-0.6f), new(0.6f, 0, MimoClips.Roll)],
        [new(MoveButton.Roll, -0.6f, 0.6f)],
        () => [StageLooks.Bar(Chapter)]);

    public static Demo Dive { get; } = new(
        [Run(-1), Rise(-0.25f, 0.6f), new(0.2f, 0, MimoClips.Roll, Ease.InQuad), new(1.05f, 0, MimoClips.Roll)],
        [new(MoveButton.Jump, -1, -0.6f), new(MoveButton.Roll, -0.25f, 1.05f)],
        () => [StageLooks.Spike(Chapter).At(-0.45f, 0), StageLooks.Bar(Chapter).At(0.62f, 0)]);

    public static Demo Stomp { get; } = new(
        [Run(-1), Rise(-0.42f, 0.56f), Fall(0.05f, 0.2f), Rise(0.52f, 0.62f), Fall(1.1f)],
        [new(MoveButton.Jump, -1, -0.45f)],
        () => [StageLooks.Walker(Chapter).At(0.05f, 0)])
    {
        StompX = 0.05f,
    };

    /// <summary>Where the hero lands on the enemy among the props, if there is one.</summary>
    float? StompX { get; init; }

    /// <summary>The framed film, 520 by 300 units before the zoom.</summary>
    /// <param name="lead">A clip that plays first, and starts the film itself.</param>
    public Widget Picture(float zoom, Clip? lead = null)
    {
        var heights = new Curve([(0, 0), .. Legs.Select(leg => new CurveKey(TimeAt(leg.ToX), leg.ToY, leg.Ease))]);
        var hero = MenuArt.Hero(zoom: 1 / Sprite.PixelsPerUnit, MimoClips.Run).At(-Reach, 0);
        var world = new SceneObject("World", [new RenderGroup(), .. Props(), hero]).At(0, GroundY).Scaled(Scale);
        var window = new Panel { Size = Size - new Vector2(Outline / zoom), Clips = true, Depth = 1 };
        var film = new SceneObject("Film", [window, .. Trail(heights), world, .. Presses.Select(Pressed)]).Scaled(zoom);
        var player = new ClipPlayer(lead is null ? [Film(heights)] : [lead, Film(heights)]) { PlaysOnWake = true };
        return MenuArt.Framed(Size * zoom, "Art/Tutorial/patch", film).With(player);
    }

    static Leg Run(float toX) => new(toX, 0, MimoClips.Run);

    static Leg Rise(float toX, float toY) => new(toX, toY, MimoClips.JumpUp, Ease.OutQuad);

    static Leg Fall(float toX, float toY = 0) => new(toX, toY, MimoClips.JumpDown, Ease.InQuad);

    /// <summary>The share of the film after which the hero is at an x.</summary>
    static float TimeAt(float x) => Maths.ShareOf(-Reach, Reach, x);

    /// <summary>The button where it is pressed, and a bar that grows for as long as it is held.</summary>
    static SceneObject Pressed(Press press, int index)
    {
        const float Stub = 36;
        var bar = Slab((press.ToX - press.FromX) * Scale + Stub / 2, 22, press.Control.Tone).Named("Bar");
        (bar.Pivot, bar.OutlineWidth) = (Pivot.Left, 4);
        var button = new SceneObject("Button", press.Control.Likeness()).Scaled(0.66f);
        return new SceneObject($"Press{index}", bar, button).At(press.FromX * Scale, GroundY - 36);
    }

    static Track[] Pressing(Press press, int index)
    {
        var (path, from, to) = ($"Film/Press{index}", TimeAt(press.FromX), TimeAt(press.ToX));
        return
        [
            Track.Scale($"{path}/Button", new Curve((from - 0.04f, 1), (from - 0.02f, 1.2f), (from, 0.84f), (to, 0.84f), (to + 0.05f, 1, Ease.OutBack))),
            Track.Of<Widget>($"{path}/Bar", (bar, share) => bar.DrawRegion = new Rect(0, 0, share, 1), new Curve((from, 0), (to, 1))),
        ];
    }

    /// <summary>Dots along the hero's way, so that one glance shows the whole move.</summary>
    IEnumerable<Box> Trail(Curve heights)
    {
        const float BodyMiddle = 0.13f;
        var last = new Vector2(float.MinValue);
        for (var x = Legs[0].ToX; x <= Legs[^1].ToX; x += 0.005f)
        {
            var place = new Vector2(x, heights.At(TimeAt(x)) + BodyMiddle);
            if (Vector2.Distance(place, last) < TrailPitch)
                continue;

            last = place;
            yield return Part("Dot", new Box { Size = new(11), Radius = 6, OutlineWidth = 2, OutlineColor = Tone.Sky.Shade })
                .At(place.X * Scale, GroundY + place.Y * Scale);
        }
    }

    Clip Film(Curve heights)
    {
        const string Hero = "Film/World/Showcase";
        var legs = Curve.Steps([(0, 0), .. Legs.Select((leg, index) => (TimeAt(leg.ToX), index + 1f))]);
        var film = new Clip(PanelJumpAndRollDesc.MoveClip, Seconds, WrapMode.Loop)
        {
            Track.X(Hero, Curve.Linear(0, 2 * Reach)),
            Track.Y(Hero, heights),
            Track.Of<CostumeStand>(Hero, (stand, leg) => stand.clip = leg < Legs.Length ? Legs[(int)leg].Pose : MimoClips.Run, legs),
            Presses.SelectMany(Pressing),
        };
        if (StompX is { } x)
        {
            var hit = TimeAt(x);
            film.Add(Track.Stretch(
                $"Film/World/{StageEnemy.PivotName}", new Curve((hit, 1), (hit + 0.03f, 0.55f), (0.9f, 0.55f), (1, 1, Ease.OutBack))));
        }

        return film;
    }

    /// <summary>A stretch of the hero's way, up to a place.</summary>
    public sealed record Leg(float ToX, float ToY, Clip Pose, Ease Ease = Ease.Linear);

    /// <summary>A button that is held while the hero goes from one x to another.</summary>
    public sealed record Press(MoveButton Control, float FromX, float ToX);
}
