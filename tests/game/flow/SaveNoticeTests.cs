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
        game.Host.Stepped += () => shown.UnionWith(Scenes.FindAll<NoticeToast>());

        GameData.instance.Coin = 77;
        game.Host.RunUntil(() => shown.Count > 0, what: "the notice shows");
        Assert.StartsWith("Dein Fortschritt", shown.Single().lblMessage.Text);

        // A change of scene that takes the notice away before its time is up shows it once more.
        game.StartStage();
        game.Host.RunUntil(() => shown.Count(toast => toast.IsAlive) == 1, what: "the notice shows again");
        GameData.instance.Coin = 78;
        game.Run(10);
        Assert.Equal(2, shown.Count);
        Assert.DoesNotContain(shown, toast => toast.IsAlive);
        Assert.True(game.Hero.IsAlive);

        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        game.Host.RunUntil(() => File.ReadAllText(Path.Combine(game.Host.DataFolder, "prefs.json")).Contains("\"COIN\": 78"));
    }
}
