/*
 * Tests the small widgets that count, fill or switch: number counters, flying coins, a percent
 * gauge, progress dots and a toggle. A bare host without a game supplies the frames; Place puts a
 * component into the scene, and a test then runs the host for a set time and reads the shared
 * label and the count of end callbacks.
 */
namespace Pebbo.Tests;

public sealed class GaugeTests : IDisposable
{
    readonly HeadlessHost host = new(new Catalog());
    readonly Label label = new();
    int ends;

    public GaugeTests() => host.Step();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_interrupted_count_goes_on_to_the_sum_and_only_the_last_caller_hears_of_it()
    {
        var counter = Place(new NumberPlusActor { lblNumber = label });
        counter.Plus(0, onEnd: () => ends++);
        // Nothing to add means the callback is called inside Plus, before any frame has run.
        Assert.Equal(1, ends);

        // Adds 10 where the others add 1, so the total tells which callbacks ran: 1 + 1 = 2 below
        // means this one was dropped, although its 100 still count towards 150.
        counter.Plus(100, 1, () => ends += 10);
        host.Run(0.5f);
        Assert.InRange(label.Number!.Value, 48, 53);
        counter.Plus(50, 1, () => ends++);
        host.Run(1.1f);
        Assert.Equal((150, 2), (label.Number, ends));

        counter.Plus(-77, 0.11f, () => ends++);
        host.Run(0.3f);
        Assert.Equal((73, 3), (label.Number, ends));
    }

    [Fact]
    public void A_count_rests_at_its_pause_points()
    {
        var shown = new List<int?>();
        host.Stepped += () => shown.Add(label.Number);

        Place(new NumberPlusActor { lblNumber = label }).Plus(300, 0.43f, delayNums: [0, 100, 200]);
        host.Run(1.6f);

        // A number seen in 30 or more frames counts as a rest. The 0 among the pause points gives
        // none, and the final 300 is reached too late in the run to qualify.
        Assert.Equal([100, 200], shown.CountBy(number => number ?? 0).Where(times => times.Value >= 30).Select(times => times.Key));
        Assert.Equal(300, label.Number);
    }

    [Theory]
    [InlineData(300, 50, 60)]
    [InlineData(300, 70, 20)]
    [InlineData(7, 50, 60)]
    public void Flying_coins_add_exactly_their_amount_and_end_once(int amount, int particles, int fps)
    {
        host.FramesPerSecond = fps;
        var emitter = new ParticleEmitter { MaxParticles = particles, Burst = amount };
        var suction = new VacuumParticles { autoPlay = false, targetPos = SceneObject.Create("Target").At(3, 2).Transform };
        var number = Place(new VacuumNumber { lblNumber = label, vacuumParticles = suction }, emitter, suction);
        number.Init(1000);

        emitter.Play();
        number.Play(amount, particles, () => ends++);
        host.Run(1.8f);
        // Up to 1.8 s the coins are still near their source and the number is untouched; the next
        // half second brings them all in.
        Assert.Equal(1000, label.Number);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.InRange(particle.Position.XY().Length(), 0, 0.6f));

        host.Run(0.5f);
        Assert.Equal((1000 + amount, 1, 0), (label.Number, ends, emitter.Count));
    }

    [Theory]
    [InlineData(0.29f, "29%")]
    [InlineData(0.57f, "57%")]
    [InlineData(0.125f, "12%")]
    [InlineData(1.2f, "120%")]
    public void The_gauge_shows_its_value_to_the_nearest_percent(float value, string text)
    {
        Place(new GlimmetGauge { lblValue = label, progressbar = new ProgressBar() }).ActGauge(0, value, () => ends++);

        Assert.Equal(1.3f, host.RunUntil(() => ends == 1), tolerance: 0.04f);
        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 6)]
    public void One_marker_shows_the_progress(int cur, int marker)
    {
        var dots = new DotProgress { onList = [.. Enumerable.Range(0, 7).Select(_ => new SceneObject())] };

        dots.Set(cur, total: 7);

        Assert.Same(dots.onList[marker], Assert.Single(dots.onList, dot => dot.Active));
    }

    [Fact]
    public void A_toggle_that_is_out_of_use_stays_off()
    {
        var heard = new List<bool>();
        var toggle = Place(new CustomToggle { imgOn = new(), imgOff = new(), onClick = heard.Add });
        toggle.OnClick();
        toggle.OnClick();

        toggle.NoUse();
        toggle.OnClick();
        toggle.On = true;

        // The toggle starts on, so two clicks report false and true, and NoUse reports the last
        // false. The click and the assignment after it change and report nothing.
        Assert.Equal([false, true, false], heard);
        Assert.Equal((false, false, true), (toggle.On, toggle.imgOn.Active, toggle.imgOff.Active));
    }

    static T Place<T>(T component, params ReadOnlySpan<SceneElement?> more) where T : Component
    {
        new SceneObject("Gauge", component).With(more).EnterScene();
        return component;
    }
}
