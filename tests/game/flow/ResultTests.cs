/*
 * Plays short courses to a clear or a crash in a headless game and checks what the panels after
 * the run pay, offer and lead to. A test can change the save through a callback, steps simulated
 * time until a panel is there, sends clicks and keys, and then reads the outcome. GameData,
 * GlobalGameData, Scenes and UINavigationController are reached statically, so they speak for the
 * game the test has just created.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class ResultTests
{
    /// <summary>
    /// Costumes 2 and 3 both need 10 crystals, and 3 has the lower RewardOrder, so it is the one
    /// expected at 11. At 25 costume 4 is within reach as well, and its RewardOrder of 0 comes
    /// first.
    /// </summary>
    const string Costumes = """
        ID,Name,Condition,ConditionValue,RewardOrder,ShowOrder
        1,@LR.costume.1,default,0,0,1
        2,@LR.costume.2,glimmet,10,2,2
        3,@LR.costume.3,glimmet,10,1,3
        4,@LR.costume.4,glimmet,20,0,4

        """;

    /// <summary>
    /// Put changes the map it is called on, so a new map is built at each read. Its two crystals
    /// add 2 to the saved count.
    /// </summary>
    static MapLayout TwoCrystals => Plain(6).Put(StagePieces.Crystal, 2, 0.95f).Put(StagePieces.Crystal, 3, 0.95f);

    /// <summary>
    /// The rows follow saved + 2 - price = left: 5 + 2 = 7 buys nothing and fills 7 of 10, 9 + 2 -
    /// 10 = 1 buys costume 3, and 23 + 2 - 20 = 5 buys costume 4. A null gauge means that it is not
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(5, null, 7, "70%")]
    [InlineData(9, 3, 1, "10%")]
    [InlineData(13, 3, 5, null)]
    [InlineData(23, 4, 5, null)]
    public void Crystals_fill_the_gauge_and_earn_a_costume_even_when_it_was_full_before(
        int saved, int? costume, int left, string? gauge)
    {
        using var game = TestGame.Running(
            TwoCrystals, save: data => data.Glimmet = saved, content: catalog => catalog.Add(TableCharacter.FILE_PATH, () => Costumes));
        if (costume is { } id)
        {
            game.Host.Click(game.Await<PanelNewCostume>().btnReceive);
            var received = game.Await<PanelNewCostumePurchased>();
            game.RunUntil(() => game.Host.CanTouch(received.btnSelect));
            game.Host.Click(received.btnSelect);
            Assert.Equal(id, GameData.instance.CurCharacter);
        }

        var result = game.AwaitResult();
        game.Run(1.5f);

        Assert.Equal(left, GameData.instance.Glimmet);
        Assert.Equal(gauge, result.glimmetGauge.IsActiveAndEnabled ? result.glimmetGauge.lblValue.Text : null);
        Assert.Equal([true, true, false], result.glimmetActor.onList.Select(dot => dot.IsActiveInScene));
    }

    /// <summary>
    /// A null expects the plain result on top. Stage 5 with 4 cleared is a first clear and asks for
    /// a rating, but not without a store, nor when 5 was cleared already.
    /// </summary>
    [Theory]
    [InlineData(4, 3, null)]
    [InlineData(5, 4, typeof(PanelReview))]
    [InlineData(5, 4, null, false)]
    [InlineData(5, 5, null)]
    [InlineData(6, 5, typeof(PanelNewChapter))]
    [InlineData(6, 6, null)]
    [InlineData(TestGame.LastStage, TestGame.LastStage - 1, typeof(PanelComingSoon))]
    public void Only_a_first_clear_brings_news_or_the_request_for_a_rating_where_there_is_a_store(
        int stage, int cleared, Type? expected, bool hasStore = true)
    {
        using var game = TestGame.Running(Plain(6), save: data => (data.CurStage, data.ClearedStage) = (stage, cleared));
        game.Host.Device.HasStore = hasStore;

        // Waits for either outcome: another panel on top, or a result whose exit can be touched.
        // Stopping as soon as the result exists could miss a panel that is still to cover it.
        game.RunUntil(() => game.TopPanel is not (PanelGame or PanelResult) || Scenes.Find<PanelResult>() is { } result && game.Host.CanTouch(result.btnExit));

        Assert.IsType(expected ?? typeof(PanelResult), game.TopPanel);
        Assert.Equal(Math.Max(stage, cleared), GameData.instance.ClearedStage);
    }

    [Fact]
    public void After_the_last_stage_enter_leads_to_the_title()
    {
        using var game = TestGame.Running(Plain(6), save: data => data.CurStage = data.ClearedStage = TestGame.LastStage);
        var result = game.AwaitResult();
        Assert.True(result.allClearText.IsActiveInScene && !result.btnContinue.IsActiveAndEnabled);

        game.Host.Tap(Key.Enter);
        game.WatchAd();

        game.RunUntil(() => Scenes.Current == SceneType.TITLE, limitSeconds: 1);
    }

    [Fact]
    public void A_video_that_is_cut_short_gives_nothing_and_a_revive_is_offered_once()
    {
        // The second spike, at 24, stops the revived hero, so the fail panel comes up again with
        // the revive used.
        using var game = TestGame.Running(With(StagePieces.Spike(1)).Put(StagePieces.Spike(1), 24));
        game.Host.Click(game.Await<PanelResultFail>().btnRevive);
        game.WatchAd(toItsEnd: false);
        Assert.True(GameStatus.isOver);
        Assert.Equal("AD_CANCEL name=revive", game.Reports[^1]);
        Assert.True(GameData.instance.CanShowInterstitial());

        game.Revive();
        var fail = game.Await<PanelResultFail>();
        Assert.Equal([fail.btnExit, fail.btnRestart], game.Host.TouchableButtons());

        game.Host.Tap(Key.Enter);
        game.AwaitNextRun();
        Assert.Equal(3, GlobalGameData.instance.StageTryCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hammering_on_continue_goes_on_by_one_stage(bool adIsDue)
    {
        using var game = TestGame.Running(Plain(6), save: adIsDue ? null : data => data.ResetInterstitial());
        var place = game.Host.PlaceOf(game.AwaitResult().btnContinue);

        // The input sits in the condition so that it is repeated each time the condition is
        // tested, until the hero is gone. The place was taken beforehand and needs no living
        // button.
        game.RunUntil(() =>
        {
            game.Host.Click(place);
            game.Host.Tap(Key.Enter);
            return !game.Hero.IsAlive;
        });
        game.AwaitNextRun();

        Assert.Equal(2, GameData.instance.CurStage);
        Assert.Equal(adIsDue ? 1 : 0, game.Reports.Count(report => report.StartsWith("VIDEO_SHOW")));
    }

    [Fact]
    public void Hammering_on_the_bonus_plays_one_video_and_pays_once()
    {
        using var game = TestGame.Running(Plain(6));
        var place = game.Host.PlaceOf(game.AwaitResult().btnAdBonus);

        Hammer();
        game.WatchAd();
        Hammer();

        Assert.IsType<PanelResult>(game.TopPanel);
        Assert.Equal(PanelResult.BonusCoins, GameData.instance.Coin);
        Assert.Single(game.Reports, report => report.StartsWith("AD_CLICK"));

        void Hammer()
        {
            for (var frame = 0; frame < 120; frame++)
                game.Host.Click(place);
        }
    }

    [Theory]
    [InlineData(false, "Watch to the end and run on from where you fell.")]
    [InlineData(true, "Watch to the end for 300 coins.")]
    public void A_video_card_shows_what_its_video_pays_on_the_costume_that_is_worn(bool cleared, string reward)
    {
        const int Bunny = 7;
        using var game = TestGame.Running(cleared ? Plain(6) : With(StagePieces.Spike(1)), save: data => data.CurCharacter = Bunny);
        game.Host.Click(cleared ? game.AwaitResult().btnAdBonus : game.Await<PanelResultFail>().btnRevive);

        game.RunUntil(() => Scenes.Find<AdCard>() is not null);
        var card = Scenes.Find<AdCard>()!;

        Assert.Equal((reward, "Bunny"), (card.advice.Text, card.costumeName.Text));
    }

    [Fact]
    public void Every_text_of_a_run_fits_in_every_language()
    {
        using var game = TestGame.Running(With(StagePieces.Spike(1)));
        foreach (var language in Localization.KnownLanguages)
        {
            LanguageSettings.instance.Apply(language);
            SceneObject[] panels =
            [
                game.Display.SceneObject,
                .. new[] { PanelType.RESULT, PanelType.RESULTFAIL }.Select(type => UINavigationController.instance.PushPanel(type).SceneObject),
            ];
            // Hidden texts are localized by hand too, so that they are measured in this language
            // and not in the one before.
            foreach (var panel in panels)
                panel.FindAllBelow<UILocalize2>(includeInactive: true).ForEach(text => text.OnLocalize());

            Assert.All(
                panels.SelectMany(panel => panel.FindAllBelow<Label>(includeInactive: true)).Where(label => label.Text != ""),
                label => Assert.False(label.Overflows || label.LacksGlyph || label.Text.Contains('@'), $"{language}: {label.Text}"));
            // Takes the pushed panels away, so the next language does not pile its own on top of
            // them.
            UINavigationController.instance.PopToRootPanel();
        }
    }
}
