using Pebbo.Tools;

namespace Pebbo.Tests;

public class EveryScreenTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("it")]
    [InlineData("pt")]
    [InlineData("id")]
    [InlineData("tr")]
    [InlineData("vi")]
    [InlineData("ru")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh-cn")]
    [InlineData("zh-tw")]
    [InlineData("th")]
    public void Every_text_on_every_screen_fits_its_box_and_has_its_glyphs_in_the_devices_language(string language)
    {
        var faults = new List<string>();
        var screens = new ScreenTour((_, screen) =>
        {
            var labels = Scenes.FindAll<Label>().Where(label => label.Text != "").ToList();
            Assert.True(labels.Count == 0 || Localization.Language == language, $"{screen} is in {Localization.Language}.");
            foreach (var label in labels)
            {
                var spills = RunsOverItsBox(label);
                if (label.Overflows || spills || label.LacksGlyph || label.Text.Contains('@'))
                {
                    faults.Add($"{screen}: \"{label.Text}\"{(label.Overflows ? " overflows" : "")}{(spills ? " runs over its box" : "")}"
                        + (label.LacksGlyph ? " lacks a glyph" : ""));
                }
            }
        }, language).Walk();

        Assert.InRange(screens, 30, 100);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Whether the laid-out text of a label that lies on a box reaches past the inside of the box.</summary>
    static bool RunsOverItsBox(Label label)
    {
        if (label.Transform.Parent?.Find<Box>() is not { } box)
            return false;
        var text = label.TextRect;
        var (low, high) = (Seen(text.PointAt(Vector2.Zero)), Seen(text.PointAt(Vector2.One)));
        var inside = box.Inside.Grown(0.5f);
        return !inside.Contains(low) || !inside.Contains(high);

        Vector2 Seen(Vector2 point) => box.Transform.ToLocal(label.Transform.ToWorld(new Vector3(point, 0))).XY();
    }
}
