/*
 * Checks achievements that unlock when counters meet their conditions, from item and setting
 * definitions through to the saved counts. The constructor writes both definition files into a
 * temporary resource folder, starts a host on it and then calls Control.Init, which has to be
 * repeated after each restart. Incr and Set change counters and return the achievements that have
 * newly come to hold.
 */
using Korvo.Achievement;

namespace Pebbo.Tests;

public sealed class AchievementTests : IDisposable
{
    const string Items = """
        { "items": [{ "id": 1, "category": "stomp" }, { "id": 2, "category": "stomp", "action": "roll" }] }
        """;

    const string Settings = """
        { "items": [
          { "id": 10, "rewardId": 5, "relatedProperties": [{ "itemId": 1, "condition": "GreaterOrEquals", "target": 2 }] },
          { "id": 20, "relatedProperties": [{ "itemId": 2, "condition": "Equals", "target": 2 }] },
          { "id": 30 }
        ] }
        """;

    readonly DirectoryInfo resources = Directory.CreateTempSubdirectory();
    readonly HeadlessHost host;

    public AchievementTests()
    {
        File.WriteAllText(Path.Combine(resources.FullName, "AchieveItems.json"), Items);
        File.WriteAllText(Path.Combine(resources.FullName, "AchieveSettings.json"), Settings);
        // The temporary folder replaces the shipped one, so the cipher settings that encrypted
        // saves need must be copied in before the host starts.
        File.Copy(Path.Combine(Platform.ShippedResources, "CipherSettings.json"), Path.Combine(resources.FullName, "CipherSettings.json"));
        host = new HeadlessHost(adjust: platform => platform with { ResourceFolder = resources.FullName });
        Control.Init();
    }

    static AchieveControl Control => AchieveControl.instance;

    public void Dispose()
    {
        // The host goes first, so that it no longer runs when its resource folder is deleted.
        host.Dispose();
        resources.Delete(recursive: true);
    }

    /// <summary>
    /// Hashing ends at a null character, so the last two rows agree. Another result would cut saved
    /// counts off from their items.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0def", 1099313834)]
    public void The_hash_that_saves_depend_on_stays_the_same(string category, int hash) =>
        Assert.Equal(hash, AchieveUtil.MakeAchieveItemHash(category));

    [Fact]
    public void The_store_keeps_its_text_form_and_passes_over_damaged_items()
    {
        EncryptedPrefs.SetString(AchieveStore.ACHIEVE_STORE, "|-1234:5|x:1|9|77:0");

        AchieveStore.Load();
        AchieveStore.Flush();

        // Items are number:count pairs between bars. "x:1" has no number and "9" no count, so both
        // are dropped, while a count of zero stays.
        Assert.Equal("|-1234:5|77:0", EncryptedPrefs.GetString(AchieveStore.ACHIEVE_STORE, ""));
    }

    [Fact]
    public void An_achievement_is_reported_when_it_comes_to_hold_and_not_again_after_a_restart()
    {
        // The loose match raises both items to 1. Achievement 10 is then halfway to 2, and the
        // next call brings both to 2.
        Assert.Equal([], Control.Incr("stomp", "roll", "", matchAll: false, 1, checkUnlock: true)!);
        Assert.Equal(0.5f, AchieveSettings.instance[10]!.progress);
        Assert.Equal([20, 10], Control.Incr("stomp", "roll", "", matchAll: false, 1, checkUnlock: true)!);

        host.Restart();
        Control.Init();

        Assert.Empty(Control.GetNewUnlockedAchieveIds());
        // Achievement 20 wants exactly 2, so 3 ends it and returning to 2 reports it again.
        Assert.Equal([], Control.Set(2, 3, checkUnlock: true)!);
        Assert.Equal([20], Control.Set(2, 2, checkUnlock: true)!);
        // An unknown id gives reward 0, and an achievement without conditions counts as complete.
        Assert.Equal((5, 0, 1), (Control.GetReward(10), Control.GetReward(99), AchieveSettings.instance[30]!.progress));
    }

    [Fact]
    public void A_loose_query_finds_the_nearest_counter_and_an_exact_one_does_not()
    {
        host.ExpectErrors();
        Control.Set(2, 8);

        // No item is named "flyer", so the loose query falls back to the item for "stomp" and
        // "roll". The exact one returns -1 and logs the only error.
        Assert.Equal(8, Control.Get("stomp", "roll", "flyer", matchAll: false));
        Assert.Equal(-1, Control.Get("stomp", "roll", "flyer", matchAll: true));
        Assert.Equal(
            ["[KORVO::AchieveControl] Get:: hashes.Count=0 , category=stomp , action=roll , name=flyer , matchAll=True"],
            host.Errors);
    }
}
