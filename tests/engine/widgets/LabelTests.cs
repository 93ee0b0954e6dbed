/*
 * Checks how labels break, shrink, measure, draw and translate their text. Layout tests build a
 * Label and read its lines and sizes without drawing it. Drawing tests put it on the bench through
 * Show, over a black backdrop, and then examine pixels of the host's picture. Expected sizes
 * mostly come from a second label laid out under simpler conditions, so that they do not depend on
 * the exact measures of a typeface.
 */
using System.Globalization;

namespace Pebbo.Tests;

public sealed class LabelTests : IDisposable
{
    const string Table = """
        KEY,en,de
        @hello,Hello,Hallo
        @quoted,"One, ""two"",\nthree",
        @coins,{0} coins,{0} Münzen

        """;

    readonly WidgetBench bench = new(GameContent.Catalog().Add("Localization", () => Table));

    HeadlessHost Host => bench.Host;

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("Jump", TextOverflow.Shrink, 1, false, false)]
    [InlineData("Jump over the gap", TextOverflow.Shrink, 2, false, false)]
    [InlineData("Jump\nRoll", TextOverflow.Shrink, 2, false, false)]
    [InlineData("Einstellungen", TextOverflow.Shrink, 1, true, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", TextOverflow.Shrink, 2, true, true)]
    [InlineData("Jump over the gap and roll on", TextOverflow.Wrap, 3, false, true)]
    [InlineData("Jump over the gap and roll on", TextOverflow.Spill, 1, false, false)]
    [InlineData("", TextOverflow.Shrink, 1, false, false)]
    public void A_text_wraps_then_shrinks_then_overflows(
        string text, TextOverflow overflow, int lines, bool shrunk, bool overflows)
    {
        var label = new Label { Text = text, Size = new(240, 100), FontSize = 40, Overflow = overflow };
        // One short word in the same box gives the height of an unshrunk line.
        var lineHeight = new Label { Text = "Jump", Size = new(240, 100), FontSize = 40 }.TextSize.Y;

        // A text counts as shrunk if it is lower than its number of lines at full height; the 1
        // taken off absorbs rounding.
        Assert.Equal((lines, shrunk, overflows), (label.LineCount, label.TextSize.Y < label.LineCount * lineHeight - 1, label.Overflows));
    }

    [Theory]
    [InlineData("Appuie brièvement sur le bouton de saut.", 2)]
    [InlineData("Jump over the gap, then roll under the bar, then jump again", 3)]
    public void A_wrapped_text_shares_its_words_evenly_among_its_lines(string text, int lines)
    {
        var label = new Label { Text = text, Size = new(620, 200), FontSize = 42, Overflow = TextOverflow.Wrap };
        // Spill keeps the text on one line, so this is the width that each line would have if the
        // words could be shared out perfectly.
        var share = new Label { Text = text, FontSize = 42, Overflow = TextOverflow.Spill }.TextSize.X / lines;

        Assert.Equal(lines, label.LineCount);
        // With a share of 300 the widest line may be up to 390; filling each line greedily and
        // leaving a short last one can exceed that.
        Assert.InRange(label.TextSize.X, share, share * 1.3f);
    }

    /// <remarks>"·" stands for the zero-width space that marks a break between words; "|" parts the expected lines.</remarks>
    [Theory]
    [InlineData("NotoSansJP", "高く·跳べるよ", 4, "高く|跳べるよ")]
    [InlineData("NotoSansJP", "あい·う。え", 3, "あい|う。え")]
    [InlineData("NotoSansJP", "あい「うえ", 3, "あい|「うえ")]
    [InlineData("NotoSansJP", "Pebboに·星を·いくつ·くれる？", 6, "Pebboに|星をいくつ|くれる？")]
    [InlineData("NotoSansSC", "达成·新纪录", 3, "达成|新纪录")]
    [InlineData("NotoSansSC", "差一点！再早点松开。", 6, "差一点！|再早点松开。")]
    [InlineData("NotoSansKR", "점프 버튼을 짧게 톡 누르세요.", 6, "점프 버튼을|짧게 톡|누르세요.")]
    [InlineData("NotoSansThai", "กด·ปุ่ม·กลิ้ง·ค้าง·ไว้", 3, "กดปุ่ม|กลิ้ง|ค้างไว้")]
    [InlineData("NotoSansThai", "เกม·อื่น·ๆ", 2, "เกม|อื่นๆ")]
    [InlineData("", "Mimo·Pebbo", 4, "Mimo|Pebbo")]
    [InlineData("", "/home/mimo/Pebbo", 7, "/home/|mimo/Pebbo")]
    [InlineData("", "in /home", 4, "in|/home")]
    [InlineData("", "in C:\\Pebbo", 5, "in|C:\\Pebbo")]
    public void A_line_breaks_where_its_script_allows(string family, string text, int ems, string lines)
    {
        // The box is as wide as the given number of full-width characters, plus 1 against
        // rounding: 4 ems at size 40 give 161. "高く" and "跳べるよ" need 6 ems together, so the line
        // must end at the mark between them.
        var label = new Label
        {
            Text = text.Replace('·', '\u200B'),
            Font = new Font(FontWeight.Bold, family),
            FontSize = 40,
            Size = new(40 * ems + 1, 400),
            Overflow = TextOverflow.Wrap,
        };

        // The expected lines contain neither the zero-width marks nor the space at which a line
        // ended.
        Assert.Equal(lines.Split('|'), label.Lines);
        Assert.False(label.Overflows || label.LacksGlyph);
    }

    /// <remarks>No place where a word ends fits the box, so the line ends inside a word, though never before a mark that belongs to the letter before it.</remarks>
    [Theory]
    [InlineData("NotoSansThai", "กดปุ่มกลิ้งค้างไว้", 3)]
    [InlineData("NotoSansJP", "ジャンプボタンをちょんと押そう。", 5)]
    [InlineData("NotoSansSC", "按住跳跃键跳得更高。", 4)]
    public void A_text_without_word_marks_breaks_inside_a_word_only_when_nothing_else_fits(string family, string text, int ems)
    {
        var label = new Label { Text = text, Font = new Font(FontWeight.Bold, family), FontSize = 40, Size = new(40 * ems + 1, 400), Overflow = TextOverflow.Wrap };

        // Breaking inside a word counts as overflow, even though the lines then fit the width of
        // the box.
        Assert.True(label.Overflows);
        Assert.InRange(label.TextSize.X, 1, label.Size.X);
        // The lines joined give the text again, so no character is lost or added at a break.
        Assert.Equal(text, string.Concat(label.Lines));
        // The first line is left out, since it starts where the text starts and not at a break.
        Assert.All(label.Lines.Skip(1), line => Assert.False(char.IsPunctuation(line[0]) || char.GetUnicodeCategory(line[0]) == UnicodeCategory.NonSpacingMark, line));
    }

    /// <summary>The box holds the text but for its last mark, which a no-break space keeps with the word before it.</summary>
    [Theory]
    [InlineData("Tu as fini tous les niveaux", "\u202F!")]
    [InlineData("Suis les pièces", "\u00A0:")]
    [InlineData("Прыжок или кувырок", "\u00A0— и вниз!")]
    public void A_no_break_space_keeps_a_stop_on_the_line_of_its_word(string words, string stop)
    {
        // The words alone fit with 1 to spare, but not together with the stop.
        var room = new Label { Text = words, FontSize = 40, Overflow = TextOverflow.Spill }.TextSize.X + 1;
        var label = new Label { Text = words + stop, FontSize = 40, Size = new(room, 400), Overflow = TextOverflow.Wrap };

        Assert.Equal(2, label.LineCount);
        Assert.EndsWith(stop[1..], label.Lines.Last());
        // A last line longer than the stop shows that a word came down with it; the stop alone
        // would mean a break at the no-break space.
        Assert.True(label.Lines.Last().Length > stop.Length);
        Assert.False(label.LacksGlyph);
    }

    /// <summary>
    /// A label with room for two lines of 40 sits so low on a box that its bottom fifth lies under the box's outline: a
    /// line stays where it was, two shrink into what the box leaves them.
    /// </summary>
    [Theory]
    [InlineData("Jump", false)]
    [InlineData("Jump over the gap and roll", true)]
    public void A_label_on_a_box_keeps_its_text_inside_the_box(string text, bool shrinks)
    {
        // Two equal labels are made: one goes on the box, the other shows the layout without it.
        Label Made() => new() { Text = text, FontSize = 40, Size = new(300, 100) };
        var (label, alone) = (Made(), Made());
        new SceneObject("Box", new Box { Size = new(400, 200), OutlineWidth = 10 }).With(new SceneObject("Label", label).At(0, -60));

        // In the box's units the label reaches from -110 to -10, and the box's inside begins at
        // -100 + 10 = -90. Seen from the label's centre at -60 that is -30, so 80 of its 100 units
        // of height remain.
        Assert.Equal(new Rect(-150, -30, 300, 80), label.Room);
        Assert.InRange(label.TextRect.Bottom, -30, label.TextRect.Top);
        Assert.InRange(label.TextRect.Top, label.TextRect.Bottom, 50);
        // The text gets smaller but must not be wrapped anew.
        Assert.Equal(alone.LineCount, label.LineCount);
        Assert.Equal(shrinks, label.TextSize.Y < alone.TextSize.Y);
        Assert.Equal(shrinks, label.TextRect != alone.TextRect);
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// Four words of a row of buttons, one of them at a larger size: the long one shrinks, and the others as far with it;
    /// a hidden one, longer still, has no say until it is shown.
    /// </summary>
    [Fact]
    public void Labels_that_shrink_together_take_the_share_of_the_one_that_must_shrink_most()
    {
        static Label Word(string text, float size = 40) => new() { Text = text, FontSize = size, Size = new(240, 60) };
        var (menu, settings, larger, hidden) = (Word("Menu"), Word("Einstellungen"), Word("Go", 60), Word("Donaudampfschiff"));
        // Measured on a label outside the group: the part of its size that the long word keeps
        // when it shrinks alone.
        var share = Word("Einstellungen").DrawnSize / 40;
        new SharedTextSize().Add(menu).Add(settings).Add(larger).Add(hidden);
        foreach (var label in (Label[])[menu, settings, larger, hidden])
            bench.Show(label);
        hidden.SceneObject.Active = false;

        // Guards the test itself: if the word fitted unshrunk, the share would be 1 and the
        // comparisons below would show nothing.
        Assert.InRange(share, 0.55f, 0.95f);
        // The labels share a ratio and not a size, so the one that starts at 60 stays larger than
        // those that start at 40.
        Assert.Equal([40 * share, 40 * share, 60 * share], [menu.DrawnSize, settings.DrawnSize, larger.DrawnSize]);
        Assert.Equal(new Label { Text = "Menu", FontSize = 40 * share, Size = new(240, 60) }.TextSize, menu.TextSize);

        // The longest word now sets the ratio. It starts at 40 like the menu's word, so both are
        // drawn at the same size.
        hidden.SceneObject.Active = true;
        Assert.Equal(hidden.DrawnSize, menu.DrawnSize);
        Assert.True(menu.DrawnSize < 40 * share);
        Assert.False(menu.Overflows || settings.Overflows || hidden.Overflows);
    }

    /// <summary>
    /// The first text also holds a line break and a narrow no-break space, neither of which may
    /// count as a missing glyph.
    /// </summary>
    [Theory]
    [InlineData("Größe Tiếng Việt ığş Прыжок\n1\u202F000", false)]
    [InlineData("跳", true)]
    public void A_label_knows_when_its_font_lacks_a_glyph(string text, bool lacks) =>
        Assert.Equal(lacks, new Label { Text = text }.LacksGlyph);

    /// <summary>
    /// The built-in typeface draws only the Cyrillic of these: the kana and the Thai come from the game's other
    /// typefaces, the Georgian from the system's where it has one, and a character that no typeface has is a stand-in.
    /// </summary>
    [Theory]
    [InlineData("дом")]
    [InlineData("ミモ")]
    [InlineData("บ้าน")]
    [InlineData("ქართ")]
    [InlineData("\u0378")]
    public void Every_character_is_drawn_whether_the_labels_typeface_has_it_or_not(string word)
    {
        Show(new Label { Text = word, FontSize = 200, Size = new(1800, 400), Color = Color.White });

        using var picture = Host.Picture(640, 360);
        // One running index covers the picture: the remainder by 640 is the column and the
        // quotient the row. White on black makes the red channel enough.
        var inked = Enumerable.Range(0, 640 * 360).Count(at => picture.GetPixel(at % 640, at / 640).R > 0.5f);

        // Too few bright pixels mean that nothing was drawn; more than 57,600, a quarter of the
        // picture, mean that it was filled.
        Assert.InRange(inked, 150, 640 * 360 / 4);
    }

    /// <summary>
    /// A notice that names a folder in four scripts and a character that no typeface has: its text is as wide as the ink
    /// that it draws, at one unit a pixel, and wraps to fit its box by that measure.
    /// </summary>
    [Fact]
    public void A_text_of_many_scripts_is_measured_as_it_is_drawn()
    {
        const string Notice = "Копии сохранены в /home/ミモ/บ้าน/ქართ\u0378/Pebbo";
        var line = Show(new Label { Text = Notice, FontSize = 40, Size = new(1800, 100), Overflow = TextOverflow.Spill, Color = Color.White });
        // At 0.7 of the full width the text needs a second line, and a height of 100 holds two
        // lines of 40 without shrinking.
        var wrapped = new Label { Text = Notice, FontSize = 40, Size = new(line.TextSize.X * 0.7f, 100) };

        using var picture = Host.Picture(1920, 1080);
        // Collects the columns that have ink in a band of 80 rows around the middle of the
        // picture, where the single line lies.
        var inked = Enumerable.Range(0, 1920).Where(x => Enumerable.Range(500, 80).Any(y => picture.GetPixel(x, y).R > 0.3f)).ToList();

        Assert.True(line.LacksGlyph);
        // The tolerance allows for the blank margins that glyphs have at their sides.
        Assert.Equal(line.TextSize.X, inked[^1] - inked[0], tolerance: 6);
        Assert.Equal(2, wrapped.LineCount);
        Assert.False(wrapped.Overflows);
        Assert.Equal(40, wrapped.DrawnSize);
        // The character without a glyph appears in Lines as U+FFFD; it is turned into a question
        // mark to keep the expected text readable.
        Assert.Equal(["Копии сохранены в /home/", "ミモ/บ้าน/ქართ?/Pebbo"], wrapped.Lines.Select(text => text.Replace('\uFFFD', '?')));
    }

    [Fact]
    public void A_colour_tag_colours_its_stretch_and_takes_no_room()
    {
        Show(new Label { Text = "I[FF0000]I[-]I", FontSize = 600, Size = new(1900, 1000), Color = Color.Blue });

        // Only pure blue and pure red are kept, which drops the backdrop and the blended pixels at
        // the edges of the letters.
        var inked = MiddleRow(1280, 720).FindAll(pixel => pixel == Color.Blue || pixel == Color.Red);

        // Keeps a pixel only where the colour changes, so each stroke shrinks to one entry,
        // however wide it is.
        Assert.Equal([Color.Blue, Color.Red, Color.Blue], inked.Where((pixel, x) => x == 0 || pixel != inked[x - 1]));
        // "[no tag]" is no colour tag and stays as text, while the real tags around it must add
        // nothing to the size.
        Assert.Equal(new Label { Text = "[no tag]" }.TextSize, new Label { Text = "[00ff00][no tag][-]" }.TextSize);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void The_edge_of_a_letter_is_at_most_one_pixel_wide_at_any_size(int width, int height)
    {
        Show(new Label { Text = "IIII", FontSize = 60, Size = new(400, 100) });

        var row = MiddleRow(width, height);

        // Four strokes have eight edges, each with at most one pixel between dark and bright.
        Assert.InRange(row.Count(pixel => pixel.R is > 0.1f and < 0.9f), 0, 4 * 2);
        // Each stroke is 6 to 10 units wide, scaled to the picture: 16 to 26 bright pixels in all
        // at a height of 720, and 48 to 80 at 2160.
        Assert.InRange(row.Count(pixel => pixel.R >= 0.9f), 4 * 6 * height / 1080, 4 * 10 * height / 1080);
    }

    [Fact]
    public void A_change_of_language_redraws_open_and_hidden_labels_and_is_remembered()
    {
        var (open, hidden, bound) = (Show(Theme.Outlined("@hello")), bench.Show(Theme.Body("@hello")), new Label());
        // Switched off before the language changes, so its new text cannot come from being drawn.
        hidden.ToggleActive(false);
        Purse.instance.AddData("COINS", new PropertyData(5));
        // The format is itself a key of the table, so the bound label has to translate it and fill
        // in the 5 again when the language changes.
        var binder = new BindUILabel { dataTypeKey = "COINS", uiLabel = bound, format = "@coins" };
        bench.Show(Theme.Part("Coins", bound, binder).At(0, 300));
        // The lists are compared pixel by pixel below, so this row proves that the open label was
        // drawn anew and not only given new text.
        var before = MiddleRow(1280, 720);

        Localization.Language = "de";

        Assert.Equal(["Hallo", "Hallo", "5 Münzen"], [open.Text, hidden.Text, bound.Text]);
        Assert.NotEqual(before, MiddleRow(1280, 720));
        Host.Restart();
        Assert.Equal("Hallo", Localization.Get("@hello"));
    }

    [Theory]
    [InlineData("@quoted", "One, \"two\",\nthree")]
    [InlineData("@unknown", "@unknown")]
    public void A_missing_translation_gives_the_first_language_and_a_missing_key_itself(string key, string text)
    {
        Localization.Language = "de";

        Assert.Equal(text, Localization.Get(key));
    }

    Label Show(Label label)
    {
        // The backdrop must be shown before the label, which is then drawn over it; the pixel
        // tests rely on the dark ground.
        bench.Show(Theme.Backdrop(Color.Black));
        return bench.Show(label);
    }

    List<Color> MiddleRow(int width, int height)
    {
        using var picture = Host.Picture(width, height);
        return [.. Enumerable.Range(0, width).Select(x => picture.GetPixel(x, height / 2))];
    }

    sealed class Purse : DataContext<Purse>;
}
