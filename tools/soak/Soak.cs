namespace Pebbo.Tools;

/// <summary>
/// Plays a headless game for a number of frames as a careless player would: random keys, clicks, drags, trips to the
/// background, resizes, stalls and restarts, from a fresh save and from advanced ones. The same seed gives the same run.
/// </summary>
public sealed class Soak(int seed, long frames, TextWriter report)
{
    /// <summary>How long a screen may go without a touchable button outside a run, in seconds.</summary>
    const float LongestWithoutWayOn = 20;

    /// <summary>How often the screen is looked at for a way on and for its name, in frames.</summary>
    const int LookEvery = 10;

    const int FramesPerSecond = 60;

    /// <summary>The share of frames in which the player does something.</summary>
    const double ActingShare = 0.15;

    /// <summary>The share of runs that are played along a stage's route, so that stages get cleared and paid.</summary>
    const double GuidedRunShare = 0.4;

    const double GuidedTutorialShare = 0.6;

    /// <summary>The shapes of the displays that a resize picks from: phones held sideways, tablets and monitors.</summary>
    const int MinWidth = 320, MaxWidth = 3840;

    const double MinAspect = 4.0 / 3, MaxAspect = 21.0 / 9;

    static readonly Key[] Keys = [Key.Space, Key.Up, Key.W, Key.Down, Key.S, Key.Enter, Key.Escape, Key.Left, Key.Right];

    readonly Random dice = new(seed);
    readonly Ledger ledger = new();
    readonly SortedSet<string> reached = [];
    readonly Dictionary<Key, long> held = [];
    readonly Dictionary<string, int> done = [];
    HeadlessHost host = null!;
    long frame, lifeEnds, lastWayOn;
    Actor? lastHero;

    /// <summary>Whether this life's tutorial has been given to a scripted player or left to chance.</summary>
    bool tutorialChosen;

    /// <summary>The screens reached, as scene and panel.</summary>
    public IReadOnlyCollection<string> Reached => reached;

    /// <summary>How often each kind of thing was done.</summary>
    public IReadOnlyDictionary<string, int> Done => done;

    /// <summary>Plays all the frames.</summary>
    /// <exception cref="SoakException">The game failed; the message names the seed and the frame that replay it.</exception>
    public void Run()
    {
        try
        {
            while (frame < frames)
            {
                BeginLife();
                while (frame < frames && frame < lifeEnds)
                    Act();
                host.Dispose();
            }
        }
        catch (Exception fault) when (fault is not SoakException { Data.Count: > 0 })
        {
            var failure = new SoakException(
                $"Seed {seed} failed in frame {frame}: {fault.Message}\nReplay: dotnet run -c Release --project tools -- soak {seed} {frame}");
            failure.Data["frame"] = frame;
            throw failure;
        }
    }

    void BeginLife()
    {
        ledger.Forget();
        held.Clear();
        lastHero = null;
        tutorialChosen = false;
        lastWayOn = frame;
        lifeEnds = frame + dice.Next(20_000, 80_000);
        var save = dice.Next(4) switch
        {
            0 => null,
            1 => new SavedGame(Cleared: dice.Next(1, 6), Coins: dice.Next(0, 400)),
            _ => new SavedGame(Cleared: dice.Next(6, 31), Coins: dice.Next(0, 20_000), Crystals: dice.Next(0, 90))
            {
                Costumes = [.. Costume.All.Skip(1).Select(costume => costume.Id).Where(_ => dice.Next(3) == 0)],
            },
        };

        Count(save is null ? "fresh save" : $"save with {save.Cleared} stages cleared");
        var catalog = GameContent.Catalog();
        Platform Adjust(Platform platform) => platform with { Seed = seed };
        host = save?.Launch(catalog, FramesPerSecond, Adjust) ?? new HeadlessHost(catalog, FramesPerSecond, Adjust);
        host.Stepped += Watch;
    }

    /// <summary>Runs after every frame: checks the save, and that the screen has a way on.</summary>
    void Watch()
    {
        frame++;
        ledger.Check();
        if (frame % LookEvery != 0)
            return;

        var top = UINavigationController.instance is { IsAlive: true } navigator ? navigator.topPanel : null;
        reached.Add(top is null ? Scenes.Current : $"{Scenes.Current}: {top.GetType().Name}");
        if (IsInRun() || host.TouchableButtons() is not [])
            lastWayOn = frame;
        else if (frame - lastWayOn > LongestWithoutWayOn * FramesPerSecond)
        {
            var hero = Scenes.Find<Actor>() is { } found ? $"the hero {found.StateName}" : "no hero";
            throw new SoakException($"No way on for {LongestWithoutWayOn} s in {Scenes.Current}, {top?.GetType().Name ?? "no panel"}, "
                + $"{hero}, {(GameStatus.paused ? "paused" : "not paused")}, {(GameStatus.isOver ? "over" : "not over")}.");
        }
    }

    static bool IsInRun() => Scenes.Find<Actor>() is { IsAlive: true } && !GameStatus.isOver && !GameStatus.paused;

    void Act()
    {
        ReleaseDueKeys();
        if (NewRun() is { } hero && dice.NextDouble() < GuidedRunShare)
        {
            Guided("a run along the route", () => FollowRoute(hero));
        }
        else if (Scenes.Current == SceneType.TUTORIAL && Scenes.Find<Actor>() is not null && !tutorialChosen)
        {
            tutorialChosen = true;
            if (dice.NextDouble() < GuidedTutorialShare)
                Guided("the tutorial played through", () => new TutorialPlayer(host).PlayThrough());
        }
        else if (dice.NextDouble() >= ActingShare)
        {
            host.Step();
        }
        else
        {
            Disturb();
        }

        if (App.WantsToQuit)
        {
            Count("quit by the player");
            Restart();
        }
    }

    Actor? NewRun()
    {
        if (Scenes.Current != SceneType.GAME || !GlobalGameData.instance.GameStart || Scenes.Find<Actor>() is not { } hero || hero == lastHero)
            return null;

        lastHero = hero;
        return hero;
    }

    void FollowRoute(Actor hero)
    {
        var route = CourseFile.OfStage(GameData.instance.CurStage).ReadRoutes().Crystals;
        var player = new RoutePlayer(route, host, hero);
        while (hero.IsAlive && !hero.IsCleared && !GameStatus.isOver && frame < lifeEnds && frame < frames)
            player.Step();
        if (hero.IsCleared)
            Count("stage cleared along the route");
    }

    /// <summary>Lets a scripted player take over for a while; it may give up, as a player does.</summary>
    void Guided(string what, Action play)
    {
        Count(what);
        try
        {
            play();
        }
        catch (Exception fault) when (fault is TimeoutException or PlayException)
        {
            Count($"{what}, given up");
        }

        host.Release(Key.Space);
        host.Release(Key.Down);
    }

    void Disturb()
    {
        var (width, height) = (host.Display.Width, host.Display.Height);
        var anywhere = new Vector2(dice.Next(width), dice.Next(height));
        switch (dice.Next(1000))
        {
            case < 300:
                if (ButtonPlace() is { } place)
                    Do("click on a button", () => host.Click(place));
                else
                    host.Step();
                break;
            case < 400:
                Do("click anywhere", () => host.Click(anywhere));
                break;
            case < 460:
                var target = ButtonPlace() ?? anywhere;
                var gap = dice.Next(3);
                Do("double click", () =>
                {
                    host.Click(target);
                    host.Step(gap);
                    host.Click(target);
                });
                break;
            case < 510:
                var (from, steps) = (ButtonPlace() ?? anywhere, dice.Next(1, 20));
                Do("drag", () => host.Drag(from, new Vector2(dice.Next(width), dice.Next(height)), steps));
                break;
            case < 810:
                var key = Keys[dice.Next(Keys.Length)];
                if (held.ContainsKey(key))
                    break;
                host.Press(key);
                held[key] = frame + dice.Next(0, 40);
                Do("key", () => host.Step());
                break;
            case < 890:
                Do("back key", () => host.Tap(Key.Escape));
                break;
            case < 920:
                var absence = TimeSpan.FromSeconds(Math.Pow(10, dice.NextDouble() * 5));
                held.Clear();
                Do("trip to the background", () => host.LeaveFor(absence));
                break;
            case < 950:
                var wide = dice.Next(MinWidth, MaxWidth);
                (host.Display.Width, host.Display.Height) = (wide, (int)(wide / (MinAspect + dice.NextDouble() * (MaxAspect - MinAspect))));
                Do("resize", () => host.Step());
                break;
            case < 995:
                var stall = 0.1 + dice.NextDouble() * 3;
                Do("stall", () => host.StepBy(stall));
                break;
            default:
                Count("restart");
                Restart();
                break;
        }
    }

    Vector2? ButtonPlace()
    {
        var buttons = host.TouchableButtons();
        return buttons is [] ? null : host.PlaceOf(buttons[dice.Next(buttons.Count)]);
    }

    void ReleaseDueKeys()
    {
        foreach (var (key, until) in held)
        {
            if (frame >= until)
            {
                host.Release(key);
                held.Remove(key);
            }
        }
    }

    void Restart()
    {
        held.Clear();
        lastHero = null;
        lastWayOn = frame;
        host.Restart();
    }

    void Do(string what, Action action)
    {
        Count(what);
        action();
    }

    void Count(string what) => done[what] = done.GetValueOrDefault(what) + 1;

    /// <summary>Writes what was done and reached.</summary>
    public void Report()
    {
        report.WriteLine($"Seed {seed}: {frame} frames.");
        foreach (var (what, times) in done.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            report.WriteLine($"  {times,8}  {what}");
        report.WriteLine($"  {ledger.CostumesGained,8}  costumes gained, {ledger.CoinsSpent} coins spent on them");
        report.WriteLine($"Screens reached ({reached.Count}):");
        foreach (var screen in reached)
            report.WriteLine($"  {screen}");
    }
}
