/*
 * Checks the binders that carry a data value to a widget. A single PropertyData is registered
 * under Key in a private context, Bind points a binder at that key and shows it on the bench, and
 * each later change of value.Value must appear in the bound widget. Direct changes are read at
 * once, while counters, tweens and language changes need the host to run.
 */
namespace Pebbo.Tests;

public sealed class BinderTests : IDisposable
{
    const string Key = "VALUE";

    readonly WidgetBench bench = new();
    readonly PropertyData value = new();

    public BinderTests() => Values.instance.AddData(Key, value);

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flag_switches_objects_toggles_and_buttons(bool reversed)
    {
        var (shown, toggle) = (bench.Show(new Widget()), bench.Show(new Toggle()));
        var (greyed, hidden) = (bench.Show(new Button()), bench.Show(new Button()));
        value.Value = true;
        Bind(new BindObjectToggle { go = shown.SceneObject, reversed = reversed });
        Bind(new BindUIToggle { uiToggle = toggle, reversed = reversed });
        Bind(new BindUIButton { uiButton = greyed, reversed = reversed });
        Bind(new BindUIButton { uiButton = hidden, reversed = reversed, controlType = BindUIButton.ControlType.toggleActive });

        foreach (var flag in new[] { true, false, true })
        {
            value.Value = flag;
            bool[] states = [shown.SceneObject.Active, toggle.Value, greyed.Interactable, hidden.SceneObject.Active];
            // All four states must equal the flag, or its opposite when reversed. The greyed
            // button's object stays active, as just toggleActive switches the object itself.
            Assert.All(states, state => Assert.Equal(flag != reversed, state));
            Assert.True(greyed.SceneObject.Active);
        }
    }

    /// <summary>
    /// Counting starts from 7. With an amount of 0 it takes 1 s; with 100, a difference of 50 takes
    /// 0.5 s. A difference of 1 would need just 0.01 s but takes 0.3, and one of 1000 takes 2.1 s
    /// rather than 10.
    /// </summary>
    [Theory]
    [InlineData(0, 57, 1)]
    [InlineData(100, 57, 0.5f)]
    [InlineData(100, 8, 0.3f)]
    [InlineData(100, 1007, 2.1f)]
    public void A_counter_jumps_to_its_first_value_and_counts_to_later_ones(float amountPerDuration, int target, float seconds)
    {
        // The counter starts disabled, because the test reads its being disabled as the end of
        // counting.
        var (label, counter) = (new Label(), new TweenLabelCounter { Enabled = false });
        bench.Show(Theme.Part("Count", label, counter));
        value.Value = 7;
        Bind(new BindUILabel { uiLabel = label, tweenLabel = counter, amountPerDuration = amountPerDuration });
        Assert.Equal("7", label.Text);

        value.Value = target;

        Assert.Equal(seconds, bench.Host.RunUntil(() => !counter.Enabled), 0.02f);
        Assert.Equal($"{target}", label.Text);
    }

    [Fact]
    public void A_localised_format_follows_the_language_and_gets_a_count_as_plain_text()
    {
        (Localization.Loader, Localization.IsLoaded) = (_ => [.. "KEY,en,de\n@lives,Lives {0:00},Leben {0:00}"u8], false);
        var (direct, counted) = (bench.Show(new Label()), bench.Show(new Label()));
        value.Value = 7;
        Bind(new BindUILabel { uiLabel = direct, format = "@lives" });
        Bind(new BindUILabel { tweenLabel = counted.SceneObject.Add(new TweenLabelCounter { format = "@lives" }) });
        // The format asks for two digits, yet 7 does not become 07: the count arrives as text, to
        // which a number format does not apply.
        Assert.Equal(["Lives 7", "Lives 7"], [direct.Text, counted.Text]);

        Localization.Language = "de";
        bench.Host.Step();

        Assert.Equal(["Leben 7", "Leben 7"], [direct.Text, counted.Text]);
    }

    /// <summary>
    /// 1.4 is held at 1, and a reversed 0.25 shows as 0.75. The starting value 0.5 is its own
    /// reverse, so both rows begin alike.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, 1)]
    [InlineData(0.25f, true, 0.75f)]
    public void A_bar_shows_its_value_within_bounds_with_or_without_a_tween(float bound, bool reversed, float shown)
    {
        var (direct, tweened) = (bench.Show(new ProgressBar()), bench.Show(new ProgressBar()));
        value.Value = 0.5f;
        Bind(new BindUIProgressBar { uiProgress = direct, reversed = reversed });
        Bind(new BindUIProgressBar
        {
            uiProgress = tweened,
            tweenProgress = tweened.SceneObject.Add<TweenProgressBar>(),
            reversed = reversed,
        });

        value.Value = bound;
        // The direct bar has already moved while the tweened one still shows the old value, until
        // the tween has run.
        Assert.Equal((shown, 0.5f), (direct.Value, tweened.Value));
        bench.Host.Run(1.1f);
        Assert.Equal(shown, tweened.Value);
    }

    [Fact]
    public void A_sprite_changes_only_to_a_name_that_its_atlas_holds()
    {
        var sprite = bench.Show(new SpriteWidget { Atlas = "Art/Icons" });
        value.Value = "coin";
        var binder = Bind(new BindUISprite { uiSprite = sprite, pixelPerfect = true });

        value.Value = "no such icon";

        // The unknown name leaves the coin in place, at the size that pixelPerfect gave it.
        Assert.Equal(("coin", new Vector2(96)), (sprite.SpriteName, sprite.Size));
        // Here the number itself is formatted, so 7 does become 07.
        Assert.Equal("hat_07", binder.GetSpriteName(7, "hat_{0:00}"));
    }

    T Bind<T>(T binder) where T : DataSetter
    {
        // Set before the binder is shown, so that the key is there when it enters the scene.
        binder.dataTypeKey = Key;
        return bench.Show(binder);
    }

    sealed class Values : DataContext<Values>;
}
