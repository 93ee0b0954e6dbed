/*
 * Checks the leaderboard and achievements that are kept on the player's own computer, through
 * SocialControl and the RecordsScreen it opens. Scores and progress are set first, often followed
 * by a host restart, so that what is shown has to come from the stored records. The tests then
 * read the visible rows of the screen. They also cover damaged records, languages and paging.
 */
using System.Globalization;

namespace Pebbo.Tests;

public sealed class LocalGameServiceTests : IDisposable
{
    const string Board = Constants.LEADERBOARD_DISTANCE;

    readonly HeadlessHost host = ServiceScene.Start();

    static SocialControl Social => SocialControl.instance;

    /// <summary>
    /// Null while no such screen is open, which the tests use to see that it has closed.
    /// </summary>
    static RecordsScreen Screen => Scenes.Find<RecordsScreen>()!;

    /// <summary>
    /// Rows that a page does not need are inactive and left out. The query runs anew at each use,
    /// so it follows a page turn.
    /// </summary>
    static IEnumerable<string> ShownValues =>
        Screen.rows.Where(row => row.plate.IsActiveAndEnabled).Select(row => row.value.Text);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_leaderboard_shows_the_players_own_best_scores_after_a_restart()
    {
        // The 700 comes twice but is listed once, and 100 drops out as the sixth of the distinct
        // scores.
        foreach (var score in (int[])[100, 700, 300, 700, 200, 500, 400])
            Social.SetScore(Board, score);
        host.Restart();

        Social.ShowLeaderboard();

        Assert.Equal(["700", "500", "400", "300", "200"], ShownValues);
        SocialControl.UserRanks? page = null;
        Social.LoadScores(Board, 1, 10, loaded => page = loaded);
        Assert.Equal((700, 1), (Assert.Single(page!.ranks).score, page.me.rank));

        host.Tap(Key.Escape);
        Assert.Null(Screen);
        Assert.Empty(ServiceScene.Current.Heard);
    }

    /// <summary>
    /// The stored texts are a board other than the game's, progress above 100, a missing table and
    /// a bare null. Each parses as JSON, so only a check of the content can turn it down.
    /// </summary>
    [Theory]
    [InlineData("""{"Leaderboards":{"elsewhere":[]}}""")]
    [InlineData("""{"Achievements":{"10":150}}""")]
    [InlineData("""{"Leaderboards":null}""")]
    [InlineData("null")]
    public void Records_that_this_service_never_stores_count_as_damaged_and_the_spares_are_used(string stored)
    {
        host.ExpectErrors();
        Social.SetScore(Board, 300);
        host.Restart();
        // The spare is read while it holds the good score of 300. It is written back during the
        // restart, so that the damaged text stands in the main records only.
        var spare = File.ReadAllBytes(Path.Combine(host.DataFolder, "prefs.spare.json"));

        EncryptedPrefs.SetString("_LOCAL_GAME_SERVICE", stored);
        host.Restart(() => File.WriteAllBytes(Path.Combine(host.DataFolder, "prefs.spare.json"), spare));
        Social.ShowLeaderboard();

        Assert.Equal(["300"], ShownValues);
    }

    [Fact]
    public void The_one_local_player_has_no_account_to_leave_and_is_signed_in_at_every_start()
    {
        Social.Check(null);
        // Logging out must leave no trace: after the restart the service can be used again without
        // a sign-in.
        Social.Logout();
        host.Restart();
        Social.Check(null);
        Assert.Equal((true, false), (Social.canUse, Social.hasAccounts));

        Social.ShowLeaderboard();
        host.RunUntil(() => Screen != null);

        Assert.True(Screen.emptyNote.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("de", "12.345", "dd.MM.yyyy")]
    [InlineData("fr", "12\u202F345", "dd/MM/yyyy")]
    [InlineData("en", "12,345", "M/d/yyyy")]
    public void The_leaderboard_writes_dates_and_numbers_in_the_games_language_whatever_the_computers(
        string language, string score, string date)
    {
        // The computer's culture is chosen to differ from the game's language, so a number
        // formatted by it would show: 12345 would read 12.345 in the English case.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(language == "en" ? "de-DE" : "en-US");
        LanguageSettings.instance.SetLanguageCode(language);
        Social.SetScore(Board, 12345);
        Social.SetAchievement("deed", 50);

        Social.ShowLeaderboard();
        var row = Screen.rows[0];
        // A "/" in a date pattern stands for the culture's own separator; the invariant culture
        // keeps it as a slash.
        Assert.Equal((score, Time.Clock.GetLocalNow().ToString(date, CultureInfo.InvariantCulture)), (row.value.Text, row.title.Text));

        // The leaderboard has to close first, since Screen looks up a RecordsScreen without
        // telling the two kinds apart.
        host.Tap(Key.Escape);
        Social.ShowAchievements();
        // Languages differ in the space before the percent sign, so the expected text is taken
        // from the culture.
        Assert.Equal((50m / 100).ToString("P0", CultureInfo.GetCultureInfo(language)), Assert.Single(ShownValues));
    }

    [Theory]
    [InlineData("en"), InlineData("de"), InlineData("tr"), InlineData("vi"), InlineData("ru")]
    [InlineData("ja"), InlineData("ko"), InlineData("zh-cn"), InlineData("zh-tw"), InlineData("th")]
    public void Every_language_code_names_the_culture_that_writes_its_numbers(string language)
    {
        var culture = Localization.CultureOf(language);

        // Case is ignored because .NET writes the region in capitals, as in zh-CN for zh-cn.
        Assert.Equal(language, culture.Name, ignoreCase: true);
        Assert.Same(CultureInfo.InvariantCulture, Localization.CultureOf("not a language"));
    }

    [Fact]
    public void Achievements_never_go_back_and_are_shown_page_by_page()
    {
        // Progress runs 20, 40, 60, 80, 100 and 120, and the last is held at 100. The later 5 for
        // "deed 1" must not lower its 20, which is alone on the second page because five rows fit
        // on one.
        for (var i = 1; i <= 6; i++)
            Social.SetAchievement($"deed {i}", i * 20);
        host.Restart();
        Social.SetAchievement("deed 1", 5);

        Social.ShowAchievements();
        host.Run(0.5f);
        Assert.Equal(["100%", "100%", "80%", "60%", "40%"], ShownValues);

        host.Click(Screen.btnNext);
        Assert.Equal(["20%"], ShownValues);
    }

    [Fact]
    public void Both_screens_fit_in_every_language()
    {
        Social.SetScore(Board, 1_234_567);
        Social.SetAchievement(SocialAchieveKeys.ACHIEVE_SCORE_KEYS[^1], 50);
        // Both screens stay open while the language changes, so their texts have to be renewed in
        // place. TextsOf checks the fit.
        Social.ShowLeaderboard();
        Social.ShowAchievements();

        foreach (var language in LanguageSettings.instance.GetLanguageCodes())
        {
            LanguageSettings.instance.Apply(language);
            Assert.All(Scenes.FindAll<RecordsScreen>(), screen => Assert.NotEmpty(ServiceScene.TextsOf(screen)));
        }
    }
}
