/*
 * Checks signing in, reporting and loading through SocialControl and SocialRanks, against a
 * ScriptedGameService that holds its answers back. A test starts a call, lets the host run until
 * the service has been asked, and then ends the sign-in as a success or failure. Results are
 * gathered in answers, and service.Calls shows what really reached the service.
 */
namespace Pebbo.Tests;

public sealed class SocialTests : IDisposable
{
    readonly ScriptedGameService service = new();
    readonly List<bool> answers = [];
    readonly HeadlessHost host;

    /// <summary>
    /// The host is built here and not in its field, because a field initialiser may not refer to
    /// service.
    /// </summary>
    public SocialTests() =>
        host = new HeadlessHost(new Catalog().Add(Sdks.GameServicePath, () => service).AddScene("Other", () => []));

    /// <summary>
    /// Looked up on each use, so that nothing is held across host.Restart.
    /// </summary>
    static SocialControl Social => SocialControl.instance;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    public void A_later_launch_signs_in_only_after_a_success_or_when_forced(
        bool succeeded, bool loggedOut, bool force, bool signsIn)
    {
        Social.Check(answers.Add);
        EndSignIn(succeeded);
        Assert.Equal([succeeded], answers);
        if (loggedOut)
            Social.Logout();

        // SignOut makes the service forget its session, so that what happens next depends on what
        // the program itself has remembered.
        host.Restart(service.SignOut);
        service.Calls.Clear();
        Social.Check(answers.Add, force);
        host.Step();

        Assert.Equal(signsIn, service.Calls.Contains("sign in"));
        // A new sign-in is held back by the service, so just the first answer is there; a refused
        // one is answered at once, making two.
        Assert.Equal(signsIn ? 1 : 2, answers.Count);
    }

    /// <summary>
    /// The screen's finish handler is dropped when the scene changes or when 14 seconds have
    /// passed, which is beyond the time out. The caller's own callback still comes, and the
    /// leaderboard still opens.
    /// </summary>
    [Theory]
    [InlineData(1, false, "start finish")]
    [InlineData(1, true, "start")]
    [InlineData(14, false, "start")]
    public void A_late_answer_reaches_the_caller_but_not_the_screens_handlers(float seconds, bool leaveScene, string heard)
    {
        var handled = new List<string>();
        Social.RegistLoginHandle(() => handled.Add("start"), _ => handled.Add("finish"));
        Social.ShowLeaderboard(answers.Add);
        if (leaveScene)
            Scenes.Load("Other");
        host.Run(seconds);

        EndSignIn(true);

        Assert.Equal(heard, string.Join(' ', handled));
        Assert.Equal([true], answers);
        Assert.Equal(["sign in", "leaderboard"], service.Calls);
        // The player has no name, so one is made from the first three and last four characters of
        // the ID.
        Assert.Equal(("7", "User#pla0042"), (Social.type, Social.userName));
    }

    [Fact]
    public void Reports_need_a_sign_in_skip_known_progress_and_survive_a_faulty_service()
    {
        host.ExpectErrors();
        Social.SetAchievement("a", 60, answers.Add);
        Social.SetScore("board", 1, answers.Add);
        SignIn();

        foreach (var percent in (float[])[60, 50, 100, 101])
            Social.SetAchievement("a", percent, answers.Add);
        Social.SetScore("board", 1, answers.Add);

        // Two refusals come before the sign-in and four successes after it. 50 and 101 succeed
        // without a call, since 60 and 100 are already known. The score whose report throws gets
        // no answer.
        Assert.Equal([false, false, true, true, true, true], answers);
        Assert.Equal(["sign in", "progress 60", "progress 100"], service.Calls);
        Assert.Equal(2, host.Errors.Count);
    }

    [Fact]
    public void Pages_load_one_at_a_time_with_the_known_names_and_are_then_cached()
    {
        SignIn();
        var pages = new List<SocialControl.UserRanks?>();
        Social.LoadScores("a", (List<SocialControl.UserRank>? ranks) => answers.Add(ranks is [{ name: "Rita" }, _]));

        SocialRanks.Fetch("a", 1, 10, pages.Add);
        SocialRanks.Fetch("b", 1, 10, pages.Add);
        // The second page is not requested until the first has ended, so the second Dequeue works
        // only because the first action started that load.
        Assert.Single(service.PageLoads);
        service.PageLoads.Dequeue()();
        service.PageLoads.Dequeue()();
        SocialRanks.Fetch("a", 50, 5, pages.Add);

        Assert.Equal([true], answers);
        // The same object comes back although another range was asked for.
        Assert.Same(pages[0], pages[2]);
        Assert.Equal(["Rita", "stranger"], pages[1]!.ranks.Select(rank => rank.name));
        // The local player is not among the scores, which gives rank -1.
        Assert.Equal(("player-0042", -1), (pages[1]!.me.uid, pages[1]!.me.rank));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_sign_in_time_out_ends_with_its_owner(bool isDestroyed, int timeOuts)
    {
        Social.Login();
        if (isDestroyed)
            Social.DestroyNow();

        host.Run(14);

        Assert.Equal(timeOuts, host.Logged.Count(entry => entry.Message.Contains("Login:: <TIMEOUT> isLoggedIn=False")));
    }

    [Fact]
    public void Every_load_answers_none_at_once_without_a_sign_in()
    {
        var loaded = new List<object?>();

        Social.LoadScores("a", 1, 10, loaded.Add);
        Social.LoadScores(new LeaderboardQuery("a", 1, 10), loaded.Add);
        Social.LoadScores("a", (List<SocialControl.UserRank>? ranks) => loaded.Add(ranks));
        Social.LoadProfile("rival", loaded.Add);
        SocialRanks.Fetch("a", 1, 10, loaded.Add);

        // No frame is run, so the answers must come within the calls themselves.
        Assert.Equal([null, null, null, null, null], loaded);
    }

    [Fact]
    public void A_loaded_profile_is_still_known_after_signing_out()
    {
        SignIn();
        var names = new List<string?>();

        Social.LoadProfile("rival", profile => names.Add(profile?.Name));
        Social.LoadProfile("stranger", profile => names.Add(profile?.Name));
        Social.Logout();
        // Signed out, an unknown name would give null, so Rita must come from memory.
        Social.LoadProfile("rival", profile => names.Add(profile?.Name));

        Assert.Equal(["Rita", null, "Rita"], names);
    }

    void SignIn()
    {
        Social.Login();
        EndSignIn(true);
    }

    void EndSignIn(bool success)
    {
        // The service must have been asked first, or there would be no callback to end.
        host.RunUntil(() => service.Calls.Contains("sign in"));
        service.EndSignIn(success);
    }
}
