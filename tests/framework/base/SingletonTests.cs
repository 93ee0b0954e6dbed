/*
 * Pins how long each kind of singleton lives and where its instance comes from. Manager,
 * SceneManager, Tuning and Plain are minimal subclasses of the four base classes. ChangeScene
 * separates instances bound to a scene from those that outlive it, and Host.Restart stands for a
 * new process, after which held instances must be gone.
 */
namespace Pebbo.Tests;

public sealed class SingletonTests : HostedTest
{
    [Fact]
    public void A_manager_made_on_demand_outlives_the_scene_but_not_the_process()
    {
        // IsExistInstance only asks; reading instance is what creates the manager.
        Assert.False(Manager.IsExistInstance());
        var first = Manager.instance;

        ChangeScene();
        Assert.Same(first, Manager.instance);
        // Reading instance inside OnWake must return the object being woken, not create a second
        // one.
        Assert.Same(first, first.SeenWhileWaking);
        Assert.Equal("_Manager", first.SceneObject.Name);

        Host.Restart();
        Assert.False(Manager.IsExistInstance());
    }

    [Fact]
    public void Placed_and_scene_bound_managers_go_with_their_scene()
    {
        var placed = SceneObject.Create("Placed").Add<Manager>();
        Assert.Same(placed, Manager.instance);
        var bound = SceneManager.instance;

        ChangeScene();

        Assert.False(Manager.IsExistInstance());
        Assert.NotSame(bound, SceneManager.instance);
    }

    [Fact]
    public void Two_of_a_kind_are_reported_once()
    {
        Host.ExpectErrors();
        new SceneObject("Twins", new SceneManager(), new SceneManager()).EnterScene();

        // Instance is read twice, yet only one error may be logged.
        Assert.Same(SceneManager.instance, SceneManager.instance);
        Assert.StartsWith("[SingletonMB2] Something went really wrong  - ", Assert.Single(Host.Errors));
    }

    [Fact]
    public void Settings_come_from_their_resource_or_keep_their_defaults()
    {
        Assert.Equal(3, Tuning.instance.lives);
        Assert.Same(Plain.instance, Plain.instance);

        Content.Add(nameof(Tuning), () => new Tuning { lives = 9 });
        // The settings were already loaded with defaults, so the new resource takes effect only
        // after a restart.
        Assert.Equal(3, Tuning.instance.lives);
        Host.Restart();
        Assert.Equal(9, Tuning.instance.lives);
    }

    sealed class Manager : SingletonMB<Manager>
    {
        public Manager? SeenWhileWaking { get; private set; }

        protected override void OnWake() => SeenWhileWaking = instance;
    }

    sealed class SceneManager : SingletonMB2<SceneManager>;

    sealed class Tuning : SingletonSO<Tuning>
    {
        public int lives = 3;
    }

    sealed class Plain : SingletonClass<Plain>
    {
        /// <summary>
        /// The private constructor means the base class has to create the instance by reflection.
        /// </summary>
        Plain() { }
    }
}
