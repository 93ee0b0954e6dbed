/*
 * Sends the hero into walkers and flyers from above, in a dive, off a ledge and along the ground,
 * and checks who is harmed. Jumps are timed by distance before Start, and the tests then run until
 * a damage or death event before they read scales, positions and event counts.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class StompTests
{
    static StageEnemy Enemy => Scenes.Find<StageEnemy>()!;

    [Theory, EveryFrameRate]
    public void A_jump_onto_a_walker_squashes_it_and_bounces_the_hero_to_full_height(int fps)
    {
        using var game = TestGame.Running(With(StagePieces.Walker(1)), fps);
        game.JumpAt(Start - 1.1f, heldSeconds: 0.1f);

        game.RunUntil(GameEventType.OnDamageObstacle);
        // Clears the height of the first jump, so that the range below measures the bounce alone.
        game.HighestJump = 0;
        game.RunTo(Start + 3);

        Assert.Equal(new Vector3(1.2f, 0.6f, 1), Enemy.Transform.LocalScale);
        Assert.InRange(game.HighestJump, 0.6f, 0.66f);
        Assert.Equal(1, game.Count(GameEventType.OnIncrScoreByAttack));
        Assert.Contains(Sounds.Attack, game.Host.PlayedSounds);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(20)]
    public void A_dive_onto_a_walker_flattens_it(int fps)
    {
        using var game = TestGame.Running(With(StagePieces.Walker(1)), fps);
        game.JumpAt(Start - 0.9f);
        game.RunTo(Start - 0.3f);

        // Down is pressed in mid-air, just short of the walker, which makes this a dive; it
        // squashes flatter than a plain stomp, 0.25 high against 0.6.
        game.Press(Key.Down);
        game.RunTo(Start + 3);

        Assert.Equal(1, game.Count(GameEventType.OnDamageObstacleByRoll));
        Assert.Equal(new Vector3(1.6f, 0.25f, 1), Enemy.Transform.LocalScale);
    }

    [Theory, EveryFrameRate]
    public void Running_off_a_ledge_onto_a_walker_stomps_it(int fps)
    {
        using var game = TestGame.Running(Step(0.5f).Put(StagePieces.Walker(1), Start + 4.6f), fps);
        game.JumpAt(Start - 0.6f);
        game.RunTo(Start + 4);
        // Running again at this point means the jump is over, so the stomp that follows can come
        // only from the fall off the ledge.
        Assert.Equal(ActorStateName.RUN, game.Hero.StateName);

        game.RunTo(Start + 7);

        Assert.Equal(1, game.Count(GameEventType.OnDamageObstacle));
    }

    [Theory, EveryFrameRate]
    public void A_stomped_flyer_spins_away_and_its_neighbour_is_unharmed(int fps)
    {
        using var game = TestGame.Running(With(StagePieces.Flyer(1), 0.3f).Put(StagePieces.Flyer(1), Start + 1, 3), fps);
        game.JumpAt(Start - 1.1f);

        game.RunUntil(GameEventType.OnDamageObstacle);
        game.Run(2.6f);

        var flyers = Scenes.FindAll<StageEnemy>().OrderBy(flyer => flyer.ID).ToList();
        // The expected flight is 5 units long at 60 degrees below the horizontal: 5 × 0.5 = 2.5
        // across and 5 × 0.866 = 4.33 down. The stomped flyer must come first by ID for this to
        // hold.
        var flight = flyers[0].Transform.Position - flyers[0].OriginPos;
        Assert.Equal(0, Vector3.Distance(new Vector3(2.5f, -4.33f, 0), flight), tolerance: 0.01f);
        Assert.Equal(flyers[1].OriginPos, flyers[1].Transform.Position);
    }

    [Theory]
    [EveryFrameRate(Key.None)]
    [EveryFrameRate(Key.Down)]
    public void Meeting_a_walker_on_the_ground_is_fatal(int fps, Key held)
    {
        using var game = TestGame.Running(With(StagePieces.Walker(1)), fps);

        // With Down the hero meets the walker rolling, which on the ground protects him no more
        // than running does.
        game.Press(held);
        game.RunUntil(GameEventType.OnDeathByObstacle);

        Assert.DoesNotContain(GameEventType.OnHitWeakpoint, game.Events);
    }
}
