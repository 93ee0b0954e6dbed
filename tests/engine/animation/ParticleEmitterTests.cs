/*
 * Runs particle emitters in a headless game at 50 frames a second and checks when particles are
 * born, how they move and when they end. xUnit builds a new instance of the class for each case,
 * so each has its own host and disposes it. Playing starts an emitter in that host, and the tests
 * then move time on with Step, Run or RunUntil.
 */
namespace Pebbo.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_burst_waits_for_its_delay_keeps_to_the_maximum_and_ends_with_its_last_particle()
    {
        var emitter = Playing(new() { Burst = 300, MaxParticles = 50, StartDelay = 0.3f, Lifetime = (0.5f, 1) });

        // A frame lasts 0.02 s, so the tolerance lets the burst show up one frame late.
        Assert.Equal(0.3f, host.RunUntil(() => emitter.Count > 0), 0.021f);
        Assert.Equal(50, emitter.Count);
        Assert.InRange(host.RunUntil(() => !emitter.IsPlaying), 0.9f, 1.02f);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 30)]
    public void A_rate_lasts_one_round_unless_the_emitter_loops(bool looping, int born)
    {
        // One round bears 20 × 0.5 = 10, looping for 1.5 s bears 20 × 1.5 = 30. The lifetime of 9
        // s outlasts the test, so no death lowers the count.
        var emitter = Playing(new() { Rate = 20, Duration = 0.5f, Lifetime = 9, Looping = looping });

        host.Run(1.5f);
        emitter.Stop();
        host.Run(1);

        Assert.InRange(emitter.Count, born - 1, born);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 1)]
    [InlineData(ParticleSpace.World, 7)]
    public void Particles_fly_in_the_space_they_were_born_in(ParticleSpace space, float x)
    {
        var emitter = Playing(new() { Burst = 1, Space = space, Direction = 0, Speed = 2 });
        emitter.SceneObject.At(5, 0).Scaled(2);
        host.Step();

        // The particle is already born, so this move must not carry it along: 5 + 2 × 2 × 0.5 = 7
        // in the world under the scale of 2, and 2 × 0.5 = 1 in local space.
        emitter.SceneObject.At(100, 0);
        host.Run(0.5f);

        Assert.Equal(x, emitter.Particles[0].Position.X, 0.001f);
    }

    [Fact]
    public void Live_particles_can_be_steered_and_ended()
    {
        var emitter = Playing(new() { Burst = 2, ShapeOffset = new Vector3(0, 0, 10) });
        host.Step();

        emitter.Particles[0].RemainingLifetime = 0;
        emitter.Particles[1].Velocity = new Vector3(0, 0, -5);
        host.Run(0.4f);

        // The survivor flew from 10 at -5 a second for 0.4 s, which leaves it at 8.
        Assert.Equal(8, Assert.Single(emitter.Particles.ToArray()).Position.Z, 0.001f);
    }

    [Fact]
    public void Particles_leave_the_dice_of_the_game_alone()
    {
        Dice.Seed(7);
        var undisturbed = Dice.Value;
        Dice.Seed(7);

        Playing(new() { Burst = 20 });
        host.Step();

        Assert.Equal(undisturbed, Dice.Value);
    }

    static ParticleEmitter Playing(ParticleEmitter emitter)
    {
        SceneObject.Create("Emitter").Add(emitter).Play();
        return emitter;
    }
}
