/*
 * Checks how a value in a data context reaches the setters bound to its key. Settings starts
 * VOLUME at 1, Bind puts a Gauge into the scene, and the Gauge lists each value it is shown, so a
 * test changes the context and then compares that list. When the key already exists, the first
 * value arrives within Bind itself; when it comes late, the host has to be stepped.
 */
namespace Pebbo.Tests;

public sealed class DataBindingTests : HostedTest
{
    const string Volume = "VOLUME";

    [Theory]
    [InlineData(false, new[] { 1f, 2, 3, 4 })]
    [InlineData(true, new[] { 1f, 2, 3, 3, 4 })]
    public void A_setter_gets_the_value_when_enabled_and_each_real_change_once(bool keepLive, float[] shown)
    {
        var context = Settings.instance;
        var gauge = Bind(Volume, keepLive);
        var notices = 0;
        // Added after Bind has already delivered the initial 1, so it counts one notice fewer than
        // there are shown values.
        gauge.onChanged.AddListener(() => notices++);

        context.SetData(Volume, 1f);
        context.SetData(Volume, 2f);
        gauge.ToggleActive(false);
        // Without keepLive the 3 is shown once, on enabling. With it, the inactive gauge shows 3
        // at once and again on enabling, hence 3, 3.
        context.SetData(Volume, 3f);
        gauge.ToggleActive(true);
        context.SetData(Volume, 4f);
        gauge.DestroyNow();
        context.SetData(Volume, 5f);

        Assert.Equal(shown, gauge.Shown);
        Assert.Equal(shown.Length - 1, notices);
    }

    [Fact]
    public void A_setter_waits_for_the_context_and_its_key_but_only_while_enabled()
    {
        var gauge = Bind("LATE");
        Host.Step(3);
        gauge.Enabled = false;
        Settings.instance.AddData("LATE", new PropertyData<int>(7));
        Host.Step(3);
        Assert.Empty(gauge.Shown);

        gauge.Enabled = true;
        Host.Step();
        Assert.Equal([7], gauge.Shown);
        Assert.Equal(1, gauge.Awakenings);
    }

    [Fact]
    public void A_value_that_cannot_be_converted_shows_as_the_default()
    {
        Settings.instance.SetData(Volume, "loud");

        Assert.Equal([0], Bind(Volume).Shown);
        Assert.StartsWith("[KORVO::DataSetter<T>] OnValueChanged:: Couldn't convert new value 'loud'", Assert.Single(Warnings));
    }

    [Fact]
    public void A_setter_destroyed_by_an_earlier_listener_misses_that_change()
    {
        var context = Settings.instance;
        var (first, second) = (Bind(Volume), Bind(Volume));
        // The first gauge is told before the second, so the second is destroyed midway through the
        // change to 2 and keeps only its initial 1.
        first.onChanged.AddListener(second.SceneObject.DestroyNow);

        context.SetData(Volume, 2f);

        Assert.Equal([1], second.Shown);
    }

    [Fact]
    public void A_property_tells_new_and_old_only_when_they_differ()
    {
        var name = new PropertyData<string>("Mimo");
        List<(object?, object?)> changes = [];
        name.onValueChanged += (newValue, oldValue) => changes.Add((newValue, oldValue));

        // Concat builds a separate string object at run time, so the first call shows that
        // equality goes by value. The second null repeats the one before it and is silent too.
        new[] { string.Concat("Mi", "mo"), "Daisy", null, null }.ForEach(name.SetValue);

        Assert.Equal([("Daisy", "Mimo"), (null, "Daisy")], changes);
    }

    static Gauge Bind(string key, bool keepLive = false) =>
        SceneObject.Create("Gauge").Add(new Gauge { dataTypeKey = key, keepLiveOnDisabled = keepLive });

    sealed class Settings : DataContext<Settings>
    {
        protected override void Init() => AddData(Volume, new PropertyData<float>(1));
    }

    sealed class Gauge : DataSetter<float>
    {
        public List<float> Shown { get; } = [];

        public int Awakenings { get; private set; }

        protected override void OnAwake() => Awakenings++;

        protected override void OnValueChanged(float newValue) => Shown.Add(newValue);
    }
}
