/*
 * Checks the order of component hooks, scene loads, routines, cloning and changes of parent. Probe
 * turns each hook into a word, and Spy puts a name before it and appends it to the shared list of
 * calls, so a whole life cycle can be compared as one string. Nothing advances until the host is
 * stepped, which lets a test look between two frames. The catalog holds one scene, "Next", whose
 * only object reports as "new".
 */
namespace Pebbo.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly List<string> calls = [];
    readonly HeadlessHost host;

    public LifeCycleTests() => host = new HeadlessHost(new Catalog().AddScene("Next", () => [new SceneObject("New", Spy("new"))]));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_sleeps_until_it_enters_the_scene_and_then_wakes_in_tree_order()
    {
        // C is inactive, so none of its hooks may appear in the expected calls, although it is
        // part of the tree.
        var tree = new SceneObject("A", Spy("a"), new SceneObject("B", Spy("b")), new SceneObject("C", Spy("c")).Inactive());
        host.Step();
        Assert.Empty(calls);

        tree.EnterScene();
        host.Step();
        tree.Destroy();
        // Destroy takes effect later: the tree is still alive here, gets one more full frame, and
        // is switched off and gone at the end of it. The second of the two steps below therefore
        // adds nothing.
        Assert.True(tree.IsAlive);
        calls.Add("|");
        host.Step(2);

        Assert.Equal(
            "a.wake a.on b.wake b.on a.first b.first a.frame b.frame a.late b.late | a.frame b.frame a.late b.late "
            + "a.off b.off a.gone b.gone",
            string.Join(' ', calls));
        Assert.False(tree.IsAlive);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        host.ExpectErrors();
        // Only the frame hook throws, so the object wakes normally. It is created before "Sound",
        // whose frame must still be reached.
        SceneObject.Create("Faulty").Add(new Probe(call => _ = call == "frame" ? throw new InvalidOperationException("boom") : 0));
        SceneObject.Create("Sound").Add(Spy("next"));

        host.Step();

        Assert.Contains("boom", Assert.Single(host.Errors));
        Assert.Contains("next.frame", calls);
    }

    [Fact]
    public void A_scene_load_keeps_only_the_survivors_and_restores_time()
    {
        var (old, survivor) = (SceneObject.Create("Old"), SceneObject.Create("Survivor"));
        survivor.SurvivesSceneLoads = true;
        (Time.Scale, Time.PhysicsStep) = (0.1f, 0.002f);

        var load = Scenes.LoadInBackground("Next");
        // While activation is held back, three steps neither end the old scene nor wake anything
        // of the new one; once it is allowed, a single step does the whole change.
        load.MayActivate = false;
        host.Step(3);
        Assert.True(old.IsAlive);
        Assert.Empty(calls);

        load.MayActivate = true;
        host.Step();
        Assert.Equal((false, true, "Next"), (old.IsAlive, survivor.IsAlive, Scenes.Current));
        // The slowed scale of 0.1 and the physics step of 0.002 belonged to the old scene and must
        // not leak into the next.
        Assert.Equal((1, Time.DefaultPhysicsStep), (Time.Scale, Time.PhysicsStep));
        Assert.NotNull(Scenes.FindObject("New"));
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_named_and_the_current_one_stays()
    {
        host.ExpectErrors();
        var old = SceneObject.Create("Old");

        Scenes.Load("Nowhere");
        host.Step(2);

        Assert.Contains("Nowhere", Assert.Single(host.Errors));
        Assert.True(old.IsAlive);
    }

    [Fact]
    public void Routines_wait_as_they_say_and_end_with_their_object_while_timed_calls_go_on()
    {
        var owner = SceneObject.Create("Owner").Add(new Probe(_ => { }));
        var frames = new List<int>();
        var routine = owner.StartRoutine(Steps());
        // The frame number is stored negated to tell this call from the routine's entries: half a
        // second at sixty frames a second is frame 30, hence -30.
        owner.CallAfter(0.5f, () => frames.Add(-Time.FrameCount));

        host.Step(10);
        // At frame 10 the routine is inside its wait of 0.2 seconds, which began at frame 4 and
        // would end at 16, so no fifth entry of its own follows.
        owner.SceneObject.Active = false;
        host.Step(30);

        Assert.Equal([0, 1, 1, 4, -30], frames);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0.05f), Wait.Seconds(0.2f), Wait.NextFrame })
            {
                // Traced: 0 at the start, 1 after NextFrame, still 1 after EndOfFrame, and 4 after
                // 0.05 seconds, which are three frames.
                frames.Add(Time.FrameCount);
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_clone_points_at_itself_inside_and_at_the_same_things_outside()
    {
        var (outside, child) = (SceneObject.Create("Outside"), new SceneObject("Child"));
        var wired = new Wired { targets = [child, outside], byObject = { [child] = 1 } };
        // The callback captures the child in a closure, so the clone must redirect captured
        // references as well as fields.
        wired.callback = () => child.Name = "Called";
        var original = new SceneObject("Original", wired, child).EnterScene();

        var clone = original.Clone();
        var (twin, clonedChild) = (clone.Require<Wired>(), clone.Transform.Children[0].SceneObject);
        // Run from the clone, it must rename the clone's child and leave the original's name
        // alone.
        twin.callback!();

        Assert.Equal([clonedChild, outside], twin.targets);
        Assert.Equal(1, twin.byObject[clonedChild]);
        Assert.Equal(("Called", "Child"), (clonedChild.Name, child.Name));
    }

    [Fact]
    public void Changing_parent_keeps_the_world_placement()
    {
        var parent = new SceneObject("Parent").At(10, 0).Scaled(2).Turned(90).EnterScene().Transform;
        var child = new SceneObject("Child").At(10, 4).EnterScene().Transform;

        // The child is (0, 4) away from its parent; turned back by 90 degrees that is (4, 0), and
        // halved for the scale of 2 it is (2, 0). Its own angle becomes 0 - 90, told as 270.
        child.SetParent(parent);
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), child.LocalPosition), 1e-5f);
        Assert.Equal(270, child.LocalAngle, 1e-3f);
        Assert.Equal(Vector3.One, child.Scale);

        parent.Position += Vector3.UnitX;
        Assert.Equal(0, Vector3.Distance(new Vector3(11, 4, 0), child.Position), 1e-5f);
    }

    Probe Spy(string name) => new(call => calls.Add($"{name}.{call}"));

    sealed class Probe(Action<string> report) : Component
    {
        protected override void OnWake() => report("wake");

        protected override void OnEnabled() => report("on");

        protected override void OnFirstFrame() => report("first");

        protected override void OnFrame() => report("frame");

        protected override void OnLateFrame() => report("late");

        protected override void OnDisabled() => report("off");

        protected override void OnDestroyed() => report("gone");
    }

    sealed class Wired : Component
    {
        public readonly Dictionary<SceneObject, int> byObject = [];
        public List<SceneObject> targets = [];
        public Action? callback;
    }
}
