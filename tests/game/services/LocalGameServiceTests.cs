namespace Pebbo.Tests;

public sealed class LocalGameServiceTests : IDisposable
{
    const string Board = Constants.LEADERBOARD_DISTANCE;

    readonly HeadlessHost host = ServiceScene.Start();

    static SocialControl Social => SocialControl.instance;

    static RecordsScreen Screen => Scenes.Find<RecordsScreen>()!;

    static IEnumerable<string> ShownValues =>
        Screen.rows.Where(row => row.plate.IsActiveAndEnabled).Select(row => row.value.Text);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_leaderboard_shows_the_players_own_best_scores_after_a_restart()
    {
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

    [Fact]
    public void Signing_out_lasts_until_the_player_opens_the_leaderboard()
    {
        Social.Check(null);
        Social.Logout();
        host.Restart();
        Social.Check(null);
        Assert.False(Social.canUse);

        Social.ShowLeaderboard();
        host.RunUntil(() => Screen != null);

        Assert.True(Social.canUse);
        Assert.True(Screen.emptyNote.IsActiveAndEnabled);
    }

    [Fact]
    public void Achievements_never_go_back_and_are_shown_page_by_page()
    {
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
        Social.ShowLeaderboard();
        Social.ShowAchievements();

        foreach (var language in LanguageSettings.instance.GetLanguageCodes())
        {
            LanguageSettings.instance.Apply(language);
            Assert.All(Scenes.FindAll<RecordsScreen>(), screen => Assert.NotEmpty(ServiceScene.TextsOf(screen)));
        }
    }
}
