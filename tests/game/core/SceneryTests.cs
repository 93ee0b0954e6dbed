/*
 * Tests the scenery that follows the hero or the camera: backdrop layers, the ground strip, and
 * the marks of earlier deaths. The constructor puts a main camera into the scene before each test,
 * since the strip and the graves go by its position. The tests move the hero or the camera, step
 * the host so that the scenery can react, and compare sorted X positions.
 */
namespace Pebbo.Tests;

public sealed class SceneryTests : HostedTest
{
    readonly Transform camera;

    public SceneryTests() => camera = StageSet.MainCamera().EnterScene().Transform;

    [Fact]
    public void A_backdrop_layer_follows_its_target_without_end_until_it_is_stopped()
    {
        var (sky, hills, hero) = (new SceneObject("Sky"), new SceneObject("Hills"), SceneObject.Create("Hero").Transform);
        var backdrop = new ParallelBgControl();
        backdrop.layers = [new() { res = sky.Transform }, new() { res = hills.Transform, speed = 0.5f }];
        new SceneObject("Backdrop", backdrop, sky, hills).EnterScene();
        backdrop.SetTarget(hero);
        EventBus.Dispatch(GameEventType.OnRevive);

        Assert.Equal([-1, 0, 5], After(heroX: 2));
        // Twelve units farther at speed 0.5 shift the hills by 6, which is just the distance from
        // -1 to 5, so the same picture comes back.
        Assert.Equal([-1, 0, 5], After(heroX: 14));
        EventBus.Dispatch(GameEventType.OnStageClear);
        // The hero moves on by 1, but after the stage clear the layers must not follow.
        Assert.Equal([-1, 0, 5], After(heroX: 15));

        // A revive takes a tumbled hero back to where it crashed, which must not jolt the picture.
        EventBus.Dispatch(GameEventType.OnRevive);
        Assert.Equal([-1, 0, 5], After(heroX: 14));

        float[] After(float heroX)
        {
            hero.SetPositionX(heroX);
            Host.Step(2);
            return XsBelow(backdrop.Transform);
        }
    }

    /// <summary>
    /// Pieces are 4 wide and stand on multiples of 4. For a camera at 13 the nearest is 12, with
    /// one neighbour on either side; the second row checks the same for negative positions.
    /// </summary>
    [Theory]
    [InlineData(13, new float[] { 8, 12, 16 })]
    [InlineData(-13, new float[] { -16, -12, -8 })]
    public void The_ground_strip_stays_under_the_camera(float cameraX, float[] pieces)
    {
        var piece = new SceneObject("Piece");
        var strip = new SceneObject("Strip", new LandsControl { res = piece.Transform, width = 4 }, piece).EnterScene();

        camera.SetPositionX(cameraX);
        Host.Step(4);

        Assert.Equal(pieces, XsBelow(strip.Transform));
    }

    [Fact]
    public void Graves_stand_while_the_camera_is_near_and_the_flag_marks_the_farthest()
    {
        StageLooks.Register(Content);
        // Two entries are no usable numbers and must be passed over without losing the others,
        // even the 20 that stands between them.
        Prefs.SetString("corpse", "3|7.5|x|20|NaN");
        var marks = SceneObject.Create("Marks");
        marks.Add(new DeathMarkControl { cam = Camera.Main }).Init();
        var grave = Resources.Require<SceneObject>(DeathMarkControl.MarkPath);

        // A grave appears when it is 2.5 ahead of the camera: the one at 3 is missing at 0.4 and
        // there at 0.5. At 5 it is 2 behind and still stands; at 5.5 it is 2.5 behind and gone.
        foreach (var (cameraX, graves) in ((float, float[])[])[(0.4f, []), (0.5f, [3]), (5, [3, 7.5f]), (5.5f, [7.5f])])
        {
            camera.SetPositionX(cameraX);
            Host.Step();
            Assert.Equal(graves, grave.GetSpawned().Select(mark => mark.Transform.Position.X).Order());
        }

        marks.Add<BestMarkControl>().Init();
        Assert.Contains(Scenes.FindAll<Transform>(), flag => flag.Position.X == 20);
    }

    /// <summary>
    /// Sorted, because the order of the children may change as pieces are moved about.
    /// </summary>
    static float[] XsBelow(Transform parent) => [.. parent.Children.ToArray().Select(child => child.Position.X).Order()];
}
