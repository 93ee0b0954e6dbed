using System.Text.RegularExpressions;

namespace Pebbo.Tests;

/// <summary>The texts of every language hold what their screens need and let their lines break only where the language does.</summary>
public sealed partial class TextTableTests : IDisposable
{
    readonly HeadlessHost host;

    public TextTableTests() => host = ContentHost.Open();

    public void Dispose() => host.Dispose();

    static LocalizationTable Table => Localization.Table;

    [Fact]
    public void Every_text_takes_the_arguments_of_its_english_text()
    {
        var faults = from key in Table.Keys
                     let english = Arguments(Table.Find(key, "en"))
                     from language in Table.Languages
                     where Arguments(Table.Find(key, language)) != english
                     select $"{key} in {language}";

        Assert.Empty(faults);
    }

    /// <summary>An ordinary space before a stop lets a line begin with it; every text writes one kind of apostrophe.</summary>
    [Fact]
    public void No_line_can_begin_with_a_stop_and_every_apostrophe_is_the_same()
    {
        var faults = from key in Table.Keys
                     from language in Table.Languages
                     let text = Table.Find(key, language) ?? ""
                     where LooseStop().IsMatch(text) || text.Contains('\'')
                     select $"{key} in {language}: \"{text}\"";

        Assert.Empty(faults);
    }

    /// <remarks>
    /// Ten characters are less than the narrowest box that a sentence is shown in, and more than the longest phrase: a
    /// text that overflows them lacks a mark between its words.
    /// </remarks>
    [Theory]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh-cn")]
    [InlineData("zh-tw")]
    [InlineData("th")]
    public void A_text_that_writes_no_spaces_between_its_words_marks_where_they_part(string language)
    {
        LanguageSettings.instance.SetLanguageCode(language);
        var em = new Label { Text = "田", Font = Font.Normal, FontSize = 40, Overflow = TextOverflow.Spill }.TextSize.X;
        var unbroken = from key in Table.Keys
                       let text = Table.Find(key, language) ?? ""
                       where new Label { Text = text, Font = Font.Normal, FontSize = 40, Size = new(em * 10 + 1, 4000), Overflow = TextOverflow.Wrap }.Overflows
                       select $"{key}: \"{text}\"";

        Assert.Empty(unbroken);
    }

    static string Arguments(string? text) => string.Join(",", Argument().Matches(text ?? "").Select(match => match.Value).Order());

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Argument();

    [GeneratedRegex(@" [!?:;»…—]|« ")]
    private static partial Regex LooseStop();
}
