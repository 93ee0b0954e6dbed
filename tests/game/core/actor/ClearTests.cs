/*
 * Tests the end of a cleared stage: what is stored, how the hero leaves the view, and that a whole
 * course can be finished. Each test starts a game on a layout built from Courses, steers it by X
 * positions and events, and waits for the clear ceremony to end before reading the totals. Several
 * runs in one game share the stored progress, so later expectations build on earlier runs.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class ClearTests
{
    /// <summary>Twelve coins' worth and one crystal on the way, and a second crystal for a jump.</summary>
    static MapLayout Treasures => Flat
        .Put(StagePieces.Coin, 10, 0.9f).Put(StagePieces.SmallBalloon, 25, 0.9f).Put(StagePieces.BigCoin, 11, 0.9f)
        .Put(StagePieces.Crystal, 12, 0.9f).Put(StagePieces.Crystal, 16, 1.6f);

    static (int Cleared, int Coins, int Crystals) Stored =>
        (GameData.instance.ClearedStage, GameData.instance.Coin, GameData.instance.Glimmet);

    /// <summary>
    /// Coins add up on every clear, 12, 24, 36, but crystals count only beyond the best run. The
    /// first run takes one, the second takes both and adds one, and the third takes one again and
    /// adds nothing.
    /// </summary>
    [Theory, EveryFrameRate]
    public void A_clear_stores_the_coins_and_only_crystals_beyond_the_best_run(int fps)
    {
        using var game = TestGame.Running(Treasures, fps);
        game.RunUntil(GameEventType.OnClearCeremonyEnd);
        Assert.Equal((1, 12, 1), Stored);
        Assert.Equal(1, GlobalGameData.instance.NewClearedStage);

        game.StartStage();
        // This jump reaches the crystal hung at 1.6, which the other two runs pass below.
        game.JumpAt(15.3f);
        game.RunUntil(GameEventType.OnClearCeremonyEnd);
        var bestScore = GameScore.instance.Score;
        Assert.Equal((1, 24, 2), Stored);
        // Stage 1 was cleared before, so this run reports no newly cleared stage.
        Assert.Equal(-1, GlobalGameData.instance.NewClearedStage);
        // Takes off the 7200 points for coins and crystals, so that only the rest of the score is
        // held to the range.
        Assert.InRange(bestScore - (2 * 100 + 1000 + 2 * 3000), 28 * 60, 29 * 60);

        game.StartStage();
        game.RunUntil(GameEventType.OnClearCeremonyEnd);
        game.Host.Restart();
        Assert.Equal((1, 36, 2), Stored);
        Assert.Equal((2, bestScore), (GameData.instance.GetGlimmetCount(1), GameData.instance.GetTotalScore()));
    }

    [Theory, EveryFrameRate]
    public void A_failed_run_stores_nothing_and_the_next_try_starts_empty_handed(int fps)
    {
        // The spike at 14 stands behind both coins and the first crystal but before the balloon at
        // 25, so the run dies with 11 of the 12 coins.
        using var game = TestGame.Running(Treasures.Put(StagePieces.Spike(1), 14), fps);
        game.RunUntil(GameEventType.OnDeath);
        var run = GlobalGameData.instance;
        Assert.Equal((11, 1, 1), (run.Coin, run.Glimmet, run.StageTryCount));

        game.StartStage();
        // The same run object is read again: starting over empties the coins and crystals but
        // counts the try up to 2.
        Assert.Equal((0, 0, 2), (run.Coin, run.Glimmet, run.StageTryCount));

        game.Host.Restart();
        Assert.Equal((0, 0, 0), Stored);
    }

    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Space)]
    [InlineData(Key.Down)]
    public void However_it_crosses_the_line_the_hero_leaves_a_still_view_on_its_feet(Key held)
    {
        using var game = TestGame.Running(Flat);
        game.RunTo(FinishX - 0.6f);

        // The key is pressed just before the line and not let go, so the hero crosses it running,
        // jumping or rolling.
        game.Press(held);
        game.RunUntil(GameEventType.OnClearCeremonyStart);
        var cameraX = Camera.Main.Transform.Position.X;
        game.RunUntil(GameEventType.OnClearCeremonyEnd);
        game.Run(0.5f);

        // The camera must not have moved since the ceremony began, even half a second after its
        // end.
        Assert.Equal(cameraX, Camera.Main.Transform.Position.X);
        Assert.Equal(cameraX + StageSet.View.X / 2 + 0.5f, game.Hero.Pos.X, tolerance: 0.04f);
        Assert.Equal(TestGame.Floor, game.Hero.Pos.Y, tolerance: 0.005f);
        Assert.Equal(1, game.Count(GameEventType.OnClearCeremonyEnd));
    }

    [Fact]
    public void A_bounce_off_an_enemy_on_the_line_does_not_lose_the_clear()
    {
        using var game = TestGame.Running(Flat.Put(StagePieces.Walker(1), FinishX + 0.3f));
        game.JumpAt(FinishX - 1);

        game.RunUntil(GameEventType.OnClearCeremonyEnd, limitSeconds: 5);

        // Shows that the bounce really came after the clear. IndexOf gives -1 for an event that
        // never came, so missing the enemy fails here too.
        Assert.True(game.Events.IndexOf(GameEventType.OnDamageObstacle) > game.Events.IndexOf(GameEventType.OnStageClear));
    }

    [Fact]
    public void The_exit_run_takes_the_hero_out_of_the_view_from_any_state()
    {
        using var game = TestGame.Running(Flat);
        game.RunTo(Start);

        game.Send(GameEventType.StartNextStage);

        Assert.Equal(2, game.RunUntil(GameEventType.OnClearExitEnd), tolerance: 0.05f);
        // The offset is negative when the hero is ahead of the camera, so this is the same place
        // outside the view where a clear leaves it.
        Assert.Equal(-StageSet.View.X / 2 - 0.5f, game.HeroOffset, tolerance: 0.001f);
    }

    /// <summary>
    /// Chapter 1 runs at every frame rate, while the other chapters are checked at 60 only.
    /// </summary>
    [Theory]
    [EveryFrameRate(1)]
    [InlineData(60, 2)]
    [InlineData(60, 3)]
    [InlineData(60, 4)]
    [InlineData(60, 5)]
    public void A_course_with_every_kind_of_piece_can_be_cleared_with_all_its_treasure(int fps, int chapter)
    {
        using var game = TestGame.Running(EveryKind(chapter), fps);

        // The take-off points fit the layout of EveryKind and must be listed in rising order,
        // because the hero only runs forward. Moving a piece there means measuring them again.
        foreach (var takeOff in (float[])[11.3f, 14.3f, 17.7f])
            game.JumpAt(takeOff);
        game.RunTo(21.4f);
        game.Hold(Key.Down, 0.6f);
        foreach (var takeOff in (float[])[23.8f, 27.4f, 33.5f, 42.9f, 50.3f])
            game.JumpAt(takeOff);
        game.RunUntil(GameEventType.OnClearCeremonyEnd);

        Assert.Equal((1, 26, 3), Stored);
        Assert.Equal(2, game.Count(GameEventType.OnDamageObstacle));
    }
}
