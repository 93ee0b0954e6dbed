/*
 * Tests how texts, labels, sprites and fonts follow the chosen language, using a small English and
 * German table. The constructor opens a host whose catalogue serves this table and one extra font.
 * Tests choose a language through the settings singleton, by Init or by SetLanguageCode, and then
 * read the result from Localization2 or from widgets that have entered a scene.
 */
namespace Pebbo.Tests;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// With two dollar signs only double braces are filled in, so {0} reaches the table as a
    /// placeholder. The blank last row gives the text its final newline.
    /// </summary>
    const string Table = $$"""
        KEY,en,de
        @hat,Hat,Hut
        @badge,{{Icons.Star}},{{Icons.Coin}}
        @pair,{0} and {1},{0} und {1}
        @try,Try {0},Versuch {0}

        """;

    readonly HeadlessHost host;

    public LanguageTests()
    {
        host = ContentHost.Open(GameContent.Catalog().Add("Localization", () => Table)
            .Add("Fonts/Lost/Normal", () => new SceneObject("Normal", new Font(FontWeight.Bold, "Lost"))));
    }

    static LanguageSettings Languages => LanguageSettings.instance;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One bar separates arguments, which may be keys themselves, and three bars start a new line.
    /// Surplus arguments are ignored up to eight; with a ninth the pattern is shown unfilled, as
    /// "Try {0}".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    [InlineData("@missing", "@missing")]
    [InlineData("@pair|@hat|2", "Hat and 2")]
    [InlineData("@hat|||@try|3", "Hat\nTry 3")]
    [InlineData("@try|1|2|3|4|5|6|7|8", "Try 1")]
    [InlineData("@try|1|2|3|4|5|6|7|8|9", "Try {0}")]
    public void Texts_resolve_keys_arguments_and_lines(string text, string resolved) =>
        Assert.Equal(resolved, Localization2.Get(text));

    [Fact]
    public void A_format_with_too_few_arguments_is_logged_and_still_shown()
    {
        host.ExpectErrors();

        Assert.Equal("{0} and {1}", Localization2.Get("@pair|1"));
        Assert.Single(host.Errors);
    }

    [Theory]
    [InlineData("de", "Hut")]
    [InlineData("ko", "Hat")]
    [InlineData("fr", "Hat")]
    public void The_first_launch_takes_the_devices_language_and_later_ones_keep_it(string device, string hat)
    {
        host.Device.Language = device;
        Languages.Init();
        Assert.Equal(hat, Localization2.Get("@hat"));

        // The device changes its language between the starts, German to English or anything else
        // to German. The same word afterwards proves that the first choice was stored and not
        // worked out again.
        host.Restart(() => host.Device.Language = device == "de" ? "en" : "de");
        Languages.Init();

        Assert.Equal(hat, Localization2.Get("@hat"));
    }

    [Fact]
    public void Open_labels_follow_a_change_of_language_with_their_arguments()
    {
        // The first label has no key set, so its own text "hat" serves as one, without the @ that
        // the second spells out.
        var (hat, attempt, format) = (new Label { Text = "hat" }, new Label(), new UILocalize2 { key = "@try" });
        new SceneObject("Hat", hat, new UILocalize2()).EnterScene();
        new SceneObject("Attempt", attempt, format).EnterScene();
        format.text = "4";
        Assert.Equal(("Hat", "Try 4"), (hat.Text, attempt.Text));

        Languages.SetLanguageCode("de");

        Assert.Equal(("Hut", "Versuch 4"), (hat.Text, attempt.Text));
    }

    [Fact]
    public void A_sprite_follows_the_language_together_with_its_button()
    {
        var (sprite, button) = (new SpriteWidget(), new Button());
        // The button's tween target is the object that carries the sprite, so its normalSprite has
        // to change together with the sprite's name.
        button.tweenTarget = new SceneObject("Badge", sprite, button, new UILocalize2 { key = "badge" });
        button.SceneObject.EnterScene();

        Languages.SetLanguageCode("de");

        Assert.Equal((Icons.Coin, Icons.Coin), (sprite.SpriteName, button.normalSprite));
    }

    [Theory]
    [InlineData("KEY,en\n@hat,\"Hat", "cannot be read")]
    [InlineData("", "names no language")]
    public void A_damaged_table_is_reported_once_and_the_texts_show_as_their_keys(string table, string fault)
    {
        host.ExpectErrors();
        (Localization.Loader, Localization.IsLoaded) = (_ => System.Text.Encoding.UTF8.GetBytes(table), false);

        Languages.Init();

        // Two lookups follow the failed load, and the single error demanded below shows that they
        // do not report it again.
        Assert.Equal(("@hat", "@hat"), (Localization2.Get("@hat"), Localization2.Get("@hat")));
        Assert.Contains(fault, Assert.Single(host.Errors));
    }

    [Fact]
    public void A_language_whose_fonts_cannot_be_read_is_shown_in_the_first_and_kept_for_the_next_start()
    {
        host.ExpectErrors();
        // The path names the catalogue entry made in the constructor, a bold font called Lost, so
        // the setting points at something that is there and still cannot be used.
        Languages.settings[Languages.settings.FindIndex(setting => setting.language == "de")] =
            new LanguageSetting { language = "de", fontNormal = "Fonts/Lost/Normal" };

        Languages.SetLanguageCode("de");

        // The text falls back to the first language, but the language code stays "de", so the
        // player's choice is not lost.
        Assert.Equal(("Hat", "de", ""), (Localization2.Get("@hat"), Languages.GetLanguageCode(), Font.Normal.Family));
        Assert.Contains(host.Errors, error => error.Contains("language=de"));
    }

    [Fact]
    public void A_language_pack_replaces_the_table_on_reload()
    {
        // No language pack is named yet, so this gives false and the catalogue's table stays in
        // use. The pack's file and path are both set before the reload.
        Assert.False(Localization2.SetLoadFunction());
        Assert.Equal("Hat", Localization2.Get("@hat"));
        StreamingAssetUtil.WriteText("pack.csv", "KEY,en\n@hat,Cap");
        Localization2.instance.languagePackFilepath = "pack.csv";

        Localization2.ReloadData();

        Assert.Equal("Cap", Localization2.Get("@hat"));
    }
}
