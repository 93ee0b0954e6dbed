/*
 * Puts every text of every language, and that culture's dates and numbers, into a label in each of
 * the three fonts and collects those that lack a glyph. All faults are gathered before the
 * assertion, so one run lists them all.
 */
using System.Globalization;

namespace Pebbo.Tests;

/// <summary>Each language's fonts can draw all that the language shows: its texts, and its numbers, dates and times.</summary>
public sealed class LanguageFontTests : IDisposable
{
    /// <summary>
    /// An hour after noon brings out the PM sign in cultures that write one.
    /// </summary>
    static readonly DateTime Evening = new(2026, 12, 29, 18, 45, 30);

    readonly HeadlessHost host;

    public LanguageFontTests() => host = ContentHost.Open();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_language_has_a_glyph_for_every_character_that_it_shows_in_each_of_its_fonts()
    {
        var table = Localization.Table;
        var faults = new List<string>();
        foreach (var code in LanguageSettings.instance.GetLanguageCodes())
        {
            // The language is set before the fonts are read in the loop below, so that they are
            // the ones for this language.
            LanguageSettings.instance.SetLanguageCode(code);
            var shown = table.Keys.Select(key => table.Find(key, code) ?? "").Concat(Formatted(CultureInfo.GetCultureInfo(code)));
            foreach (var text in shown)
            {
                foreach (var font in (Font[])[Font.Header, Font.Normal, Font.Number])
                {
                    if (new Label { Text = text, Font = font }.LacksGlyph)
                        faults.Add($"{code}, {font.Family} {font.Weight}: \"{text}\"");
                }
            }
        }

        // Guards against a loop that ran over too few languages and so found no faults.
        Assert.Equal(15, LanguageSettings.instance.GetLanguageCodes().Distinct().Count());
        Assert.Empty(faults);
    }

    /// <summary>
    /// The negative number brings in the minus sign and both separators, as in -1,234,567.89 for
    /// English, and 0.6 brings in the percent sign.
    /// </summary>
    static IEnumerable<string> Formatted(CultureInfo culture)
    {
        var dates = culture.DateTimeFormat;
        return
        [
            .. dates.MonthNames, .. dates.AbbreviatedMonthNames, .. dates.DayNames, .. dates.AbbreviatedDayNames,
            dates.AMDesignator, dates.PMDesignator,
            .. ((string[])["d", "D", "g", "t", "M", "Y"]).Select(pattern => Evening.ToString(pattern, culture)),
            (-1234567.89).ToString("N2", culture), 0.6.ToString("P0", culture),
        ];
    }
}
