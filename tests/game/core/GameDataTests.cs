/*
 * Tests the player's stored progress, settings and counters, mostly by changing values through
 * GameData or the raw preferences, restarting the host and reading them back. The raw USER_DATA
 * text is compared as well, which pins the stored format. Tests that write damaged or
 * contradictory data restart twice: the first restart repairs, the second shows that the repair
 * was saved. Events sent on the bus are gathered in one list, which starts empty because xUnit
 * builds a new instance for each test.
 */
namespace Pebbo.Tests;

public sealed class GameDataTests : HostedTest
{
    readonly List<GameEventType> events = [];

    public GameDataTests() => EventBus.Subscribe<GameEventType>(events.Add);

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so that a test reads whichever
    /// instance is current after a restart.
    /// </summary>
    static GameData Data => GameData.instance;

    [Fact]
    public void A_new_player_has_the_first_costume_and_the_first_stage()
    {
        Assert.Equal((1, 0, 1, 0, 0), (Data.CurStage, Data.ClearedStage, Data.CurCharacter, Data.Coin, Data.Glimmet));
        Assert.True(Data.IsSwapControl() && Data.IsFirstRewardCostume() && Data.CanReview() && !Data.IsTutorialClear());
        Assert.Equal("""{"characters":[1],"stageDatas":[]}""", EncryptedPrefs.GetString("USER_DATA"));
    }

    [Fact]
    public void Progress_survives_a_restart_and_an_edited_value_falls_back()
    {
        (GlobalGameData.instance.Coin, GlobalGameData.instance.Glimmet, GameScore.instance.Score) = (40, 2, 9000);
        Data.CurStage = 3;
        // Takes the coins, crystals and score of the run set above into the record of stage 3,
        // which is why the stored text below holds 2 and 9000.
        Data.UpdateClearRecord(3);
        Data.AddCharacter(7);
        Data.SetReview();
        // Written through Prefs and not EncryptedPrefs, as an edit from outside would be. The
        // restart must give 0 coins and not 99999, while the other values survive.
        Prefs.SetInt("COIN", 99999);

        Host.Restart();

        Assert.Equal((3, 0, 2), (Data.ClearedStage, Data.Coin, Data.Glimmet));
        Assert.True(Data.HasCharacter(7) && !Data.CanReview());
        Assert.Equal(
            """{"characters":[1,7],"stageDatas":[{"stage":3,"glimmetCount":2,"highScore":9000}]}""",
            EncryptedPrefs.GetString("USER_DATA"));
        Assert.Equal(9000, Data.GetTotalScore());
    }

    /// <summary>
    /// Each text holds the same good core, costumes 1 and 7 and the record of stage 3, plus
    /// something to drop: an unknown costume, a stage beyond the table, a negative crystal count,
    /// or a repeated costume along with a null record. That is why one set of expectations fits all
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("""{"characters":[1,99,7],"stageDatas":[{"stage":3,"glimmetCount":2,"highScore":9000}]}""", "costume 99")]
    [InlineData("""{"characters":[1,7],"stageDatas":[{"stage":31,"glimmetCount":1,"highScore":5},{"stage":3,"glimmetCount":2,"highScore":9000}]}""", "record of stage 31")]
    [InlineData("""{"characters":[1,7],"stageDatas":[{"stage":3,"glimmetCount":2,"highScore":9000},{"stage":4,"glimmetCount":-1,"highScore":5}]}""", "record of stage 4")]
    [InlineData("""{"characters":[1,7,1],"stageDatas":[null,{"stage":3,"glimmetCount":2,"highScore":9000}]}""", "costume 1")]
    public void Costumes_and_stage_records_that_the_tables_do_not_know_are_dropped_and_the_rest_kept(string stored, string dropped)
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetString("USER_DATA", stored);

        Host.Restart();

        Assert.True(Data.HasCharacter(7) && !Data.HasCharacter(99) && Prefs.IsPartLost);
        Assert.Equal((2, 9000), (Data.GetGlimmetCount(3), Data.GetTotalScore()));
        Assert.Contains(Warnings, warning => warning.Contains(dropped));
        // The second restart finds nothing more to drop, which shows that the cleaned text was
        // written back and not only held in memory.
        Host.Restart();
        Assert.False(Prefs.IsPartLost);
        Assert.Equal(
            """{"characters":[1,7],"stageDatas":[{"stage":3,"glimmetCount":2,"highScore":9000}]}""",
            EncryptedPrefs.GetString("USER_DATA"));
    }

    /// <summary>Each value is good by itself; together they break a rule, as a loss of another value may leave them.</summary>
    [Theory]
    [InlineData(2, 3, 7, """{"characters":[1],"stageDatas":[]}""", "cleared 2 at 3 wearing 1", "costume 1 worn in place of 7")]
    [InlineData(2, 9, 1, """{"characters":[1],"stageDatas":[]}""", "cleared 2 at 3 wearing 1", "stage 3 made the current one in place of 9")]
    [InlineData(0, 5, 7, """{"characters":[7],"stageDatas":[{"stage":4,"glimmetCount":1,"highScore":50}]}""", "cleared 4 at 5 wearing 7",
        "cleared stages raised from 0 to 4")]
    public void A_kept_progress_that_breaks_the_game_s_rules_is_mended_and_the_mending_logged(
        int cleared, int current, int worn, string owned, string mended, string logged)
    {
        (Data.ClearedStage, Data.CurStage, Data.CurCharacter) = (cleared, current, worn);
        // Written as raw text after the other values, so that they can contradict it. With 2
        // cleared and 9 current, the current stage becomes 3, the one after the last cleared. With
        // a record of stage 4 but 0 cleared, the cleared count rises to 4, and the current stage 5
        // then fits and stays.
        EncryptedPrefs.SetString("USER_DATA", owned);

        Host.Restart();

        Assert.Equal(mended, $"cleared {Data.ClearedStage} at {Data.CurStage} wearing {Data.CurCharacter}");
        Assert.Contains(Warnings, warning => warning.Contains(logged, StringComparison.Ordinal));
        // The mended values must hold through another start.
        Host.Restart();
        Assert.Equal(mended, $"cleared {Data.ClearedStage} at {Data.CurStage} wearing {Data.CurCharacter}");
    }

    [Fact]
    public void Only_changes_that_matter_to_the_screens_are_announced()
    {
        // Raised to 5 first so that the later change to 2 is a decrease, which must stay silent,
        // while 2 to 3 is an increase and is announced. The clearing below removes the event of
        // this first rise.
        Data.Glimmet = 5;
        events.Clear();

        (Data.CurCharacter, Data.Glimmet) = (1, 2);
        Data.AddCharacter(1);
        UserStorage.Coin = 0;
        Assert.Empty(events);

        (Data.CurCharacter, Data.Glimmet, Data.Coin) = (2, 3, 0);
        Assert.Equal(
            [GameEventType.OnChangeCurCharacter, GameEventType.OnIncreaseGlimmet, GameEventType.OnChangeCoin],
            events);

        // The older storage announces its coins as ChangeCoin, a different event from the
        // OnChangeCoin that GameData sends.
        UserStorage.Coin = 1;
        Assert.Equal(GameEventType.ChangeCoin, events[^1]);
    }

    [Fact]
    public void Sound_that_was_off_at_the_start_comes_back_when_switched_on()
    {
        Sounds.Register(Content);
        Host.Restart();
        Data.ToggleSFX();
        Data.ToggleBGM();
        // This restart comes after both switches were turned off, so the session begins silent and
        // the toggles below have to bring the volume back from 0 and not merely leave it alone.
        Host.Restart();
        Data.UpdateSound();
        Assert.Equal((false, false, 0f), (AudioUtil.useSFX, AudioUtil.useBGM, Audio.GetCategoryVolume(Sounds.Effects)));

        Data.ToggleSFX();
        Data.ToggleBGM();

        Assert.Equal((true, true, 1f), (AudioUtil.useSFX, AudioUtil.useBGM, Audio.GetCategoryVolume(Sounds.Music)));
        Assert.Equal(true, Data.GetData(BindingDataType.SETTING_USE_SFX)!.Value);
    }

    [Fact]
    public void An_interstitial_waits_for_two_chances_or_two_minutes()
    {
        Assert.True(Data.CanShowInterstitial());

        Data.ResetInterstitial();
        Data.IncrInterstitialCount();
        // With only one chance counted, time decides: 119 seconds are too few, and one more makes
        // the 120 that suffice.
        Host.LeaveFor(TimeSpan.FromSeconds(119));
        Assert.False(Data.CanShowInterstitial());
        Host.LeaveFor(TimeSpan.FromSeconds(1));
        Assert.True(Data.CanShowInterstitial());

        // Resets again so that the two minutes already passed no longer count and the two chances
        // alone give the result.
        Data.ResetInterstitial();
        Data.IncrInterstitialCount();
        Data.IncrInterstitialCount();
        Assert.True(Data.CanShowInterstitial());
    }

    [Fact]
    public void The_promotion_first_shows_on_the_third_title_and_the_fourth_result()
    {
        // Each round counts first and asks afterwards, so the third entry is the third title. The
        // list is built at once because the lambda changes the counters, and a lazy sequence would
        // count again on every enumeration.
        var shows = Enumerable.Range(0, 4).Select(_ =>
        {
            Data.IncrTitleCrossPromotionCount();
            Data.IncrResultCrossPromotionCount();
            return (Data.CanShowTitleCrossPromotion(), Data.CanShowResultCrossPromotion());
        }).ToList();

        Assert.Equal([(false, false), (false, false), (true, false), (true, true)], shows);
    }

    [Fact]
    public void The_promotion_address_changes_daily_and_follows_the_switches()
    {
        // The address ends in the UTC day, so it stays the same within a day and differs on the
        // next.
        var today = $"?c={Time.UtcNow:yyyyMMdd}";
        var onTest = new GameSettings { useCrossPromotionTest = true };

        Assert.EndsWith($"example/common-m12.json{today}", new GameSettings().crossPromotionDataUrl);
        Assert.EndsWith($"_crosspromotion/common-m12.json{today}", onTest.crossPromotionDataUrl);
        Assert.Empty(new GameSettings { useCrossPromotion = false }.crossPromotionDataUrl);
    }

    [Fact]
    public void The_older_storage_has_its_defaults_and_falls_back_to_English()
    {
        // An unknown language code is accepted here, but it reads back as "en".
        UserStorage.Language = "xx";

        Assert.Equal((0, 1, "en"), (UserStorage.Coin, UserStorage.SelectedCharacterID, UserStorage.Language));
        Assert.Equal([1], UserStorage.Characters);
        Assert.Equal(new UnitData(345, 2), new UnitData(2345));
    }

    [Fact]
    public void A_unit_id_packs_group_and_level_and_a_profile_names_its_player()
    {
        // 2345 splits into level 2, the thousands, and group 345, the last three digits.
        Assert.Equal(new UnitData(gid: 345, lev: 2), new UnitData(2345));
        Assert.Equal("[USER 3] #Bo, s=7, AI", new UserProfile(3, isMe: false, "Bo", 7).ToString());
    }
}
