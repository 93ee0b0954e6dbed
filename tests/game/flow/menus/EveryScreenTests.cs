/*
 * Walks a tour of the game's screens once per language and checks the texts on each. ScreenTour
 * calls the given function for each screen it reaches, and Walk returns how many there were. Text
 * faults are gathered in one list and asserted at the end, so that a single run names them
 * together instead of stopping at the first.
 */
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
    public void Every_text_on_every_screen_fits_its_box_has_its_glyphs_and_shrinks_with_its_row_of_buttons_in_the_devices_language(string language)
    {
        var faults = new List<string>();
        var screens = new ScreenTour((_, screen) =>
        {
            var labels = Scenes.FindAll<Label>().Where(label => label.Text != "").ToList();
            // A tour in the wrong language would prove nothing, so this fails at once. A screen
            // without text has nothing to get wrong and is let through.
            Assert.True(labels.Count == 0 || Localization.Language == language, $"{screen} is in {Localization.Language}.");
            foreach (var label in labels)
            {
                var spills = label.RunsOverItsBox();
                if (label.Overflows || spills || label.LacksGlyph || label.Text.Contains('@'))
                {
                    faults.Add($"{screen}: \"{label.Text}\"{(label.Overflows ? " overflows" : "")}{(spills ? " runs over its box" : "")}"
                        + (label.LacksGlyph ? " lacks a glyph" : ""));
                }
            }
            foreach (var row in Scenes.FindAll<Lineup>().Where(line => line.Axis == Axis.Horizontal))
            {
                // Keeps only the buttons whose nearest Lineup is this row; those in a lineup
                // nested inside it belong to that one.
                var words = row.FindAllBelow<FatButton>()
                    .Where(button => button.SceneObject.FindAbove<Lineup>() == row && button.label is { Text: not "" })
                    .Select(button => button.label!)
                    .ToList();
                // The share of its full size at which each label is drawn. Labels drawn at 18 of
                // 24 and 24 of 24 have shares of 0.75 and 1, a difference of 0.25, which is
                // reported.
                var shares = words.ConvertAll(label => label.DrawnSize / label.FontSize);
                if (words.Count > 1 && shares.Max() - shares.Min() > 0.01f)
                    faults.Add($"{screen}: buttons of one row shrink unalike: {string.Join(", ", words.Select(label => $"\"{label.Text}\" {label.DrawnSize / label.FontSize:P0}"))}");
            }
        }, language).Walk();

        // Guards against a tour that ends early or goes round in circles, which could otherwise
        // pass with no faults.
        Assert.InRange(screens, 30, 100);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
