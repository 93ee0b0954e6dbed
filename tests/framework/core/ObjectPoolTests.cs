/*
 * Checks the life of pooled copies: made ahead by CreatePool, handed out by Spawn, taken back by
 * Recycle and dropped when destroyed or when their pool is cleared. The template coin stays
 * outside the scene and serves as the key to its pool. Tests compare object identity and the
 * counts of pooled and spawned copies.
 */
namespace Pebbo.Tests;

public sealed class ObjectPoolTests : HostedTest
{
    readonly SceneObject coin = new("Coin", new SphereCollider());

    [Fact]
    public void Copies_are_handed_out_oldest_first_and_come_back_before_a_scene_change()
    {
        coin.CreatePool(2);
        // The pool exists already, so this size is ignored: two copies are idle, and the third
        // Spawn below has to make a new one.
        coin.CreatePool(5);
        var idle = coin.GetPooled();
        var zone = new SceneObject("Zone").At(8, 0).EnterScene();

        SceneObject[] spawned = [coin.Spawn(zone.Transform, Vector3.One), coin.Spawn(), coin.Spawn()];
        Assert.Equal(idle, spawned[..2]);
        // The position given to Spawn is relative to the parent: 8 + 1, 0 + 1, 0 + 1.
        Assert.Equal(new(9, 1, 1), spawned[0].Transform.Position);
        Assert.All(spawned, copy => Assert.True(copy is { IsActiveInScene: true, Name: "Coin" }));

        ObjectPool.RecycleAll();
        ChangeScene();
        Assert.Equal(spawned, coin.GetPooled());
        Assert.All(spawned, copy => Assert.True(copy is { IsAlive: true, Active: false }));
    }

    [Fact]
    public void A_copy_recycled_twice_is_handed_out_once()
    {
        coin.CreatePool();
        var collider = coin.Require<SphereCollider>().Spawn();

        collider.Recycle();
        collider.Recycle();

        // Two entries for one object would hand it to two users at once.
        Assert.Equal(1, coin.CountPooled());
    }

    [Fact]
    public void Destroyed_copies_are_dropped()
    {
        coin.CreatePool(3);
        var idle = coin.GetPooled();
        idle[0].DestroyNow();
        Assert.Same(idle[1], coin.Spawn());

        idle[1].DestroyNow();
        ObjectPool.RecycleAll();
        // Of three copies, one died idle and one died in use. Neither is counted or handed out,
        // which leaves one.
        Assert.Equal((0, 1), (ObjectPool.CountAllSpawned(), ObjectPool.CountAllPooled()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_its_pool_is_cleared_a_template_is_merely_cloned(bool unload)
    {
        coin.CreatePool();
        var pooled = coin.Spawn();

        coin.ClearPool(unload);
        // With unload the spawned copy dies at once, otherwise not before the host steps.
        Assert.Equal(!unload, pooled.IsAlive);
        Host.Step();
        var loose = coin.Spawn();
        // No pool takes a loose clone back, so it is only switched off and the count stays 0.
        loose.Recycle();

        Assert.Equal((false, false, 0), (pooled.IsAlive, loose.Active, coin.CountPooled()));
    }

    [Fact]
    public void A_scene_can_bring_its_own_pools()
    {
        new SceneObject("Pool", new ObjectPool { startupPools = [new() { template = coin, size = 2 }] }).EnterScene();

        Assert.True(new ObjectPoolInstance<SphereCollider>(coin).Spawn().IsActiveAndEnabled);
        Assert.Equal((1, 1), (coin.CountPooled(), coin.CountSpawned()));
    }

    [Fact]
    public void A_copy_whose_pool_is_gone_stays_out()
    {
        coin.CreatePool(2);
        var (spawned, idle) = (coin.Spawn(), coin.GetPooled()[0]);

        ObjectPool.AllClear();
        ObjectPool.RecycleAll();
        Host.Step();

        // AllClear destroys the idle copies only. The spawned one has no pool to return to, so
        // RecycleAll leaves it active and still listed as spawned.
        Assert.Equal((true, true, false), (spawned.IsActiveInScene, ObjectPool.IsSpawned(spawned), idle.IsAlive));
    }

    [Fact]
    public void A_sound_pool_loads_its_clips_and_fails_without_one()
    {
        var clip = new SoundClip(Sounds.ScorePath(Sounds.Coin));
        var mute = new SceneObject("Mute", new SoundSource());

        new SceneObject("Chime", new SoundSource { Clip = clip, PlaysOnWake = false }).CreatePool_Sound(1);

        Assert.True(clip.IsLoaded);
        Assert.Throws<InvalidOperationException>(() => mute.CreatePool_Sound(1));
        // The missing clip is found after the copy was made, so the pool remains despite the
        // exception.
        Assert.Equal(1, mute.CountPooled());
    }
}
