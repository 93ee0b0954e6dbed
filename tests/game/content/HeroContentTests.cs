/*
 * Plays costumes, effects and the title hero in a headless host and checks what they show at
 * chosen moments. The host's catalog holds just the hero's content and the stage effects, so these
 * tests do not depend on the rest of the game. Time moves only when a test calls Step or Run,
 * which is why each check follows one of them.
 */
namespace Pebbo.Tests;

public sealed class HeroContentTests : IDisposable
{
    readonly HeadlessHost host = new(Content());

    /// <summary>
    /// The test runner reads this before it makes an instance, so Costume.All must be readable
    /// without an open host.
    /// </summary>
    public static TheoryData<int> CostumeIds => [.. Costume.All.Select(costume => costume.Id)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(CostumeIds))]
    public void A_costume_wears_all_its_art_plays_every_clip_and_fits_its_thumbnail(int id)
    {
        var costume = Resources.Require<SceneObject>(Costume.TemplatePath(id)).Clone();
        var player = costume.FindBelow<ClipPlayer>()!;
        foreach (var clip in (string[])["run", "jump_up", "jump_down", "roll", "continue", "die_down", "idle", "cheer"])
        {
            // Each clip runs for its own full length, and the sprites are read once all of them
            // have played.
            player.Play(clip);
            host.Run(player[clip].Length);
        }

        var worn = costume.FindAllBelow<SpriteRenderer>().Select(part => part.Sprite!.Name).ToHashSet();
        // The first set is the one that must be contained: every sprite in the costume's folder
        // has to be worn, while sprites from elsewhere are allowed too.
        Assert.Superset(Resources.SpriteNamesIn($"Art/Mimo/{costume.Name}").ToHashSet(), worn);
        Assert.All(["VfxTrailRun", "VfxTrail", "VfxRoll"], trail => Assert.NotNull(costume.Transform.FindChild(trail)));

        var thumbnail = Resources.Require<Texture>(Costume.ThumbnailPath(id));
        // A point inside must be fully opaque and the outermost ring of the 240 by 240 picture
        // fully transparent, so art that touches the edge fails.
        Assert.Equal(1, thumbnail.GetPixel(120, 90).A);
        var rim = Enumerable.Range(0, 240).SelectMany(at => new (int X, int Y)[] { (at, 0), (at, 239), (0, at), (239, at) });
        Assert.DoesNotContain(rim, pixel => thumbnail.GetPixel(pixel.X, pixel.Y).A > 0);
    }

    [Theory]
    [InlineData(EffectManager.JumpPath)]
    [InlineData(EffectManager.GlimmetPath)]
    [InlineData(EffectManager.StompPath)]
    [InlineData(EffectManager.SlamPath)]
    [InlineData(EffectManager.SmallSlamPath)]
    [InlineData(EffectManager.CrashPath)]
    public void An_effect_is_over_by_the_time_it_is_taken_away(string path)
    {
        var emitters = Resources.Require<SceneObject>(path).Clone().FindAllBelow<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Play());

        // Without this check an effect that emits nothing would pass the test below.
        host.Step();
        Assert.All(emitters, emitter => Assert.NotEqual(0, emitter.Count));

        // The wait is the longest lifetime plus delay among the emitters, and a little more: 0.5 s
        // and 0.1 s give 0.62 s. An emitter that loops is still playing then and fails.
        host.Run(emitters.Max(emitter => emitter.Lifetime.Max + emitter.StartDelay) + 0.02f);
        Assert.DoesNotContain(emitters, emitter => emitter.IsPlaying);
    }

    [Fact]
    public void The_title_hero_runs_in_rests_even_in_a_new_costume_and_runs_out()
    {
        var title = HeroContent.TitleHero(out var pivot).EnterScene().Require<ClipPlayer>();
        var costume = Dress(1);
        title.Play("TitleActorEnter");
        host.Run(0.3f);
        Assert.Equal(MimoClips.Run, costume.CurrentClip);

        host.RunUntil(() => !title.IsPlaying);
        // The swap comes after the entrance has ended, so the new costume must find its way to the
        // idle clip with no title clip running.
        costume.Transform.Parent!.SceneObject.DestroyNow();
        costume = Dress(2);
        host.Step();
        Assert.Equal((Vector3.Zero, MimoClips.Idle), (pivot.Position, costume.CurrentClip));

        title.Play("TitleActorExit");
        host.RunUntil(() => !title.IsPlaying);
        Assert.Equal((true, MimoClips.Run), (pivot.Position.X > 3.5f, costume.CurrentClip));

        ClipPlayer Dress(int id) =>
            Resources.Require<SceneObject>(Costume.TemplatePath(id)).Clone(pivot).FindBelow<ClipPlayer>()!;
    }

    static Catalog Content()
    {
        var catalog = new Catalog();
        HeroContent.Register(catalog);
        StageEffects.Register(catalog);
        return catalog;
    }
}
