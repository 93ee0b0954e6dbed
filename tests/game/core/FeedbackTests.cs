/*
 * Tests what the player sees, hears and feels: vibrations, crystal bursts, the blinking hero and
 * particle sounds. Each test starts its own running game on a small course, clears the list it
 * will read, plays by keys or sent events, and then compares what the host or the scene recorded.
 * The lists are cleared after the start so that nothing from setting up the game is counted.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class FeedbackTests
{
    [Fact]
    public void A_jump_a_stomp_and_a_crash_each_have_their_own_vibration()
    {
        using var game = TestGame.Running(With(StagePieces.Walker(1)).Put(StagePieces.Spike(1), Start + 4));
        game.Host.Device.Haptics.Clear();

        game.JumpAt(Start - 1.3f);
        game.RunUntil(GameEventType.OnDeath);

        // The whole list is compared in order, so an extra or a missing vibration fails as well as
        // a wrong one.
        Assert.Equal([Haptic.Light, Haptic.Success, Haptic.Light, Haptic.Failure], game.Host.Device.Haptics);
    }

    [Fact]
    public void A_roll_rumbles_about_ten_times_a_second()
    {
        using var game = TestGame.Running(Flat);
        game.Host.Device.Haptics.Clear();

        game.Hold(Key.Down, 1);

        Assert.InRange(game.Host.Device.Haptics.Count, 9, 11);
    }

    [Fact]
    public void A_crystal_bursts_where_it_hung_and_is_worth_its_score()
    {
        using var game = TestGame.Running(With(StagePieces.Crystal, height: 0.2f));
        game.RunTo(Start - 0.3f);
        // Read just 0.3 before the crystal, so that the score which running itself adds stays
        // within the 20 points of slack over 3000.
        var score = GameScore.instance.Score;

        game.RunUntil(GameEventType.OnGetGlimmet);

        var burst = Assert.Single(Resources.Require<SceneObject>(EffectManager.GlimmetPath).GetSpawned());
        Assert.Equal(new Vector2(Start, TestGame.Floor + 0.2f), burst.Transform.Position.XY());
        Assert.InRange(GameScore.instance.Score - score, 3000, 3020);
    }

    [Fact]
    public void A_crash_in_a_lesson_only_makes_the_hero_blink_for_a_second()
    {
        using var game = TestGame.Running(Flat);
        var part = game.Hero.FindBelow<SpriteRenderer>()!;

        game.Send(GameEventType.OnTutorialObstacleHit);

        Assert.Equal(0.1f, game.RunUntil(() => part.Color.A == 0), tolerance: 0.04f);
        Assert.Equal((ActorStateName.RUN, false), (game.Hero.StateName, game.Hero.IsSuperMode()));
        game.Run(1);
        // Ten frames in a row are checked, because a single look could fall on a visible moment of
        // a blink still going on.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Host.Step();
            Assert.Equal(1, part.Color.A);
        }
    }

    [Fact]
    public void An_emitter_sounds_once_as_its_particles_appear_and_once_as_they_go()
    {
        using var game = TestGame.Running(Flat);
        var emitter = new ParticleEmitter { Burst = 5, Rate = 0, Lifetime = 0.5f, Looping = false };
        new SceneObject("Sparks", emitter, new ParticleSoundEmittor { birthSound = Sounds.Coin, deathSound = Sounds.Crash })
            .EnterScene();
        game.Host.PlayedSounds.Clear();

        emitter.Play();
        // One second outlasts the particles' 0.5 second lifetime, so both the birth and the death
        // fall into the run, and five particles still give one sound each way.
        game.Run(1);

        Assert.Equal([Sounds.Coin, Sounds.Crash], game.Host.PlayedSounds.Where(sound => sound is Sounds.Coin or Sounds.Crash));
    }
}
