/*
 * Checks the frame loop of the headless host, then how the game stops on a fault. GameLoopTests
 * covers input, frame time and the log hook. FaultTests makes a component, another thread or the
 * start itself fail, then uses Restart to see which stored values survived. The tests that need a
 * running game create a host of their own and dispose it at the end.
 */
namespace Pebbo.Tests;

public sealed class GameLoopTests
{
    [Fact]
    public void A_tap_and_a_click_within_one_frame_arrive_as_press_and_release()
    {
        using var host = new HeadlessHost();
        host.Press(Key.Space);
        host.Release(Key.Space);

        host.Click(new Vector2(5, 5));

        // Both halves of the tap must reach the frame in order; a loop that only compared held
        // keys between frames would miss it, since nothing is held at the end.
        Assert.Equal(
            [InputKind.KeyDown, InputKind.KeyUp, InputKind.TouchDown, InputKind.TouchUp],
            Input.Events.ToArray().Select(happened => happened.Kind));
        Assert.False(Input.IsHeld(Key.Space));
    }

    [Fact]
    public void Going_to_the_background_cancels_what_is_held()
    {
        using var host = new HeadlessHost();
        host.Press(Key.Down);
        host.TouchDown(Vector2.One);
        // This frame delivers the press and the touch, so the later list holds only what leaving
        // caused.
        host.Step();

        host.LeaveFor(TimeSpan.FromMinutes(1));
        // The key was already cancelled on leaving, so its late release must not add a KeyUp.
        host.Release(Key.Down);
        host.Step();

        Assert.Equal([InputKind.KeyCancel, InputKind.TouchCancel], Input.Events.ToArray().Select(happened => happened.Kind));
    }

    [Fact]
    public void A_stall_counts_as_one_slow_frame()
    {
        using var host = new HeadlessHost();

        host.StepBy(3);

        // Game time moves on by no more than LongestFrame, while real time takes the full 3 s.
        Assert.Equal((Time.LongestFrame, 3), (Time.Now, Time.RealNow));
    }

    [Fact]
    public void The_log_hook_hears_each_message_once_even_when_it_logs_itself()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        Log.Written += entry =>
        {
            heard.Add(entry.Message);
            // Logging from inside the handler would call it again without end if the hook passed
            // on its own messages.
            Log.Info("echo");
        };

        Log.Warning("hello");

        Assert.Equal(["hello"], heard);
    }
}

public sealed class FaultTests
{
    [Fact]
    public void A_resource_that_cannot_be_read_stops_the_game_and_nothing_of_its_frame_is_saved()
    {
        using var host = new HeadlessHost();
        host.ExpectErrors();
        Prefs.SetInt("coins", 5);
        // The restart brings the coins to disk, so prefs.json exists and its bytes can be compared
        // after the fault.
        host.Restart();
        var prefs = Path.Combine(host.DataFolder, "prefs.json");
        var saved = File.ReadAllBytes(prefs);
        var breaker = new Breaker();
        new SceneObject("Broken", breaker).EnterScene();

        host.Step(3);
        host.Restart();

        // Three steps were asked for but the component ran once: the fault in its first frame
        // ended the game.
        Assert.Equal(1, breaker.Frames);
        Assert.Equal(saved, File.ReadAllBytes(prefs));
        Assert.Equal((5, 0), (Prefs.GetInt("coins"), Prefs.GetInt("coins.lost")));
    }

    [Fact]
    public void A_required_resource_that_is_missing_stops_the_game_before_its_data_folder_is_touched()
    {
        // The random part of the name keeps runs apart that share the temporary folder.
        var folder = Path.Combine(Path.GetTempPath(), $"korvo-{Guid.NewGuid():N}");
        try
        {
            var catalog = new Catalog().Requires<string>("Tables/Absent");

            var fault = Assert.Throws<ResourceException>(() => new HeadlessHost(catalog, adjust: platform => platform with { DataFolder = folder }));

            Assert.Equal("Tables/Absent.json", fault.File);
            // The folder itself has to exist here, as GetFiles and the Delete below throw on a
            // missing one; what is checked is that it holds no file.
            Assert.Equal([], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_fault_that_nothing_could_handle_stops_the_game_from_another_thread_and_nothing_more_is_saved()
    {
        using var host = new HeadlessHost();
        var counter = new Counter();
        new SceneObject("Counting", counter).EnterScene();
        host.Step();

        var elsewhere = new Thread(() => App.Fail(new InvalidOperationException("Lost on another thread")));
        elsewhere.Start();
        // Waiting for the thread makes sure the failure is reported before the next steps.
        elsewhere.Join();
        host.Step(3);
        // Read before the restart, so that the failure belongs to the run that was stopped.
        var failure = App.Failure;
        host.Restart();

        Assert.Equal("Lost on another thread", failure?.Message);
        // The value of the one completed frame is kept, unlike that of a frame which itself fails.
        Assert.Equal((1, 1), (counter.Frames, Prefs.GetInt("frames")));
    }

    /// <summary>Stores how many frames it has had.</summary>
    sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Prefs.SetInt("frames", ++Frames);
    }

    /// <summary>Changes a stored value and finds its art damaged, every frame it gets.</summary>
    sealed class Breaker : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame()
        {
            // Stored before the throw, so the test can tell whether a change from the failing
            // frame reaches the disk.
            Prefs.SetInt("coins.lost", ++Frames);
            throw new ResourceException("Art/Broken", "cannot be drawn.");
        }
    }
}
