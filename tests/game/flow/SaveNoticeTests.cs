/*
 * Breaks the save files of a headless game and checks which notices the player gets and what
 * progress survives. The tests damage, move or lock files in the data folder, let the game run or
 * restart, and compare the values in GameData with what was stored. Toasts come and go, so a
 * handler on Stepped gathers them as they appear, and the tests count that collection.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class SaveNoticeTests
{
    [Fact]
    public void Progress_that_cannot_be_written_is_told_once_in_the_players_language_and_play_goes_on()
    {
        using var game = TestGame.Running(Plain(60));
        game.Host.ExpectErrors();
        Localization.Language = "de";
        // A file where the data folder should be fails every write.
        var folder = game.Host.DataFolder;
        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, "");
        var shown = new HashSet<NoticeToast>();
        // A set holds each toast once, although the same one is found in frame after frame.
        game.Host.Stepped += () => shown.UnionWith(Scenes.FindAll<NoticeToast>());

        GameData.instance.Coin = 77;
        game.Host.RunUntil(() => shown.Count > 0, what: "the notice shows");
        Assert.Equal($"Dein Fortschritt kann gerade nicht in {folder} gespeichert werden (File exists). Spiel ruhig weiter, er wird gespeichert, sobald es geht.",
            shown.Single().lblMessage.Text);

        // A change of scene that takes the notice away before its time is up shows it once more.
        game.StartStage();
        game.Host.RunUntil(() => shown.Count(toast => toast.IsAlive) == 1, what: "the notice shows again");
        // A second value that cannot be written, which must not bring a third notice.
        GameData.instance.Coin = 78;
        game.Run(10);
        Assert.Equal(2, shown.Count);
        Assert.DoesNotContain(shown, toast => toast.IsAlive);
        Assert.True(game.Hero.IsAlive);

        // The file has to go first, as a folder cannot be moved onto a path that exists. No value
        // is set after this, so the 78 reaches the disk by a write the game makes by itself.
        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        // The first write of the game may not have been made before the folder was taken away.
        var mainFile = Path.Combine(game.Host.DataFolder, "prefs.json");
        game.Host.RunUntil(() => File.Exists(mainFile) && File.ReadAllText(mainFile).Contains("\"COIN\": 78"));
    }

    [Fact]
    public void Progress_lost_to_damage_is_told_once_with_the_folder_and_nothing_else_is_told()
    {
        using var host = new HeadlessHost(GameContent.Catalog());
        host.ExpectErrors();
        var shown = new List<NoticeToast>();
        host.Stepped += () => shown.AddRange(Scenes.FindAll<NoticeToast>().Except(shown));
        host.Run(5);
        Assert.Empty(shown);

        new SavedGame(Cleared: 5, Coins: 300).Store();
        var mainFile = Path.Combine(host.DataFolder, "prefs.json");
        var spareFile = Path.Combine(host.DataFolder, "prefs.spare.json");
        // The main file is cut to 40 bytes and ends in a byte that is not valid UTF-8. The spare
        // is whole, so nothing is lost and nothing is told.
        host.Restart(() => File.WriteAllBytes(mainFile, [.. File.ReadAllBytes(mainFile).Take(40), 0xFF]));
        host.Await<PanelTitle>();
        host.Run(8);
        Assert.Empty(shown);

        // Both files keep their form but hold a changed value. The 900 is not believed: the coins
        // fall to 0, while the cleared stage of 5 is kept.
        host.Restart(() =>
        {
            foreach (var file in new[] { mainFile, spareFile })
                File.WriteAllText(file, File.ReadAllText(file).Replace("\"COIN\": 300", "\"COIN\": 900"));
        });
        host.Await<PanelTitle>();
        host.Run(12);
        Assert.Equal((5, 0), (GameData.instance.ClearedStage, GameData.instance.Coin));
        Assert.Equal(
            $"Part of your progress was damaged and could not be recovered. The damaged copies are kept in {host.DataFolder}.",
            Assert.Single(shown).lblMessage.Text);

        // The list still holds the one toast after this, so the next start told nothing.
        host.Restart();
        host.Await<PanelTitle>();
        host.Run(8);
        Assert.Single(shown);
    }

    /// <summary>
    /// The files to lock, split at the space: the main file alone, or the spare with it.
    /// </summary>
    public static TheoryData<string> KeptFiles() => ["prefs.json", "prefs.json prefs.spare.json"];

    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void A_save_this_account_may_not_read_is_named_with_its_owner_left_as_it_is_and_read_once_given_back(string kept)
    {
        using var host = new HeadlessHost(GameContent.Catalog());
        host.ExpectErrors();
        var shown = new List<NoticeToast>();
        host.Stepped += () => shown.AddRange(Scenes.FindAll<NoticeToast>().Except(shown));
        new SavedGame(Cleared: 5, Coins: 300).Store();
        var files = kept.Split(' ').Select(name => Path.Combine(host.DataFolder, name)).ToArray();
        byte[][] before = [];
        var giveBack = new List<Action>();
        host.Restart(() =>
        {
            // The bytes are read while this account still can, to be compared once the files are
            // given back.
            before = [.. files.Select(File.ReadAllBytes)];
            giveBack.AddRange(files.Select(OddEntries.KeptFromThisAccount));
        });
        if (files.Length == 1)
        {
            // The spare holds it all: nothing is lost, nor told.
            host.Await<PanelTitle>();
            GameData.instance.Coin = 1;
            host.Run(12);
            Assert.Equal((5, 1), (GameData.instance.ClearedStage, GameData.instance.Coin));
            Assert.Empty(shown);
            // The main file that could not be read was set aside under a new name.
            Assert.Single(Directory.GetFiles(host.DataFolder, "prefs.json.aside-*"));
            return;
        }

        // A game of nothing saved, which starts where a new player does.
        host.RunUntil(() => shown.Count > 0, what: "the notice shows");
        GameData.instance.Coin = 1;
        host.Run(12);
        // Holding back the save does not count as a write failure, so WriteFailure stays null.
        Assert.Equal((0, null), (GameData.instance.ClearedStage, Prefs.WriteFailure));
        Assert.False(Prefs.IsPartLost);
        var told = Assert.Single(shown).lblMessage.Text;
        Assert.Equal(
            $"Your progress in {host.DataFolder} belongs to the account {Environment.UserName}, and this account may not read it, so nothing you play now is saved. "
            + $"To get it back, quit, run chmod -R u+rwX \"{host.DataFolder}\" and start again.", told);
        Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder, "prefs*.*-*"));

        giveBack.ForEach(give => give());
        // Equal bytes show that neither the start nor the coin set above wrote to the files.
        Assert.Equal(before, files.Select(File.ReadAllBytes));
        host.Restart();
        host.Await<PanelTitle>();
        host.Run(12);
        Assert.Equal((5, 300), (GameData.instance.ClearedStage, GameData.instance.Coin));
        Assert.Single(shown);
    }
}
