/*
 * Exercises a whole stage as it is built, recycled and shown: pooled pieces and floors, the hero's
 * place in view, allocations per frame, faulty maps and the camera's size. Long courses force
 * zones to be reused, after which the tests look up pieces by their original position, because the
 * same object turns up again elsewhere. The last tests bypass the run and feed a map text or a
 * screen shape directly.
 */
using static Pebbo.Tests.Courses;

namespace Pebbo.Tests;

public sealed class StageTests
{
    /// <summary>
    /// These records are constants because the attribute rows below build their map texts from
    /// them, and attributes accept nothing else.
    /// </summary>
    const string Finish = "2&-1&StageClearTrigger&ClearTrigger&Prefab/Map/ClearTrigger&6,0,0&1,1,1";
    const string Ground = "1&-1&StageFloor&Floor&Prefab/Map/C1_Floor&1,0.75,0&2,1,1";

    [Theory, EveryFrameRate]
    public void Recycled_pieces_come_back_with_no_trace_of_their_last_use(int fps)
    {
        // Three enemies and three coins to a zone, so that every pooled copy is used more than once.
        var course = Plain(140);
        // A spacing of 8/3 puts three sets into a zone of 8 units.
        for (var x = Start; x < 132; x += 8f / 3)
        {
            course.Put(StagePieces.Coin, x - 1.2f, 0.9f);
            course.PutMover(StagePieces.Walker(1), new(x, 0.75f), new(x + 1, 0.75f), x - 0.8f, speed: 0.1f, patrols: false);
        }

        using var game = TestGame.Running(course, fps);
        var uses = new Dictionary<StageEnemy, int>();
        for (var x = Start; x < 132; x += 8f / 3)
        {
            // Stops before the coin at x - 1.2 and the trigger at x - 0.8, so nothing has touched
            // this set yet and any change found is left over from an earlier use.
            game.RunTo(x - 1.45f);
            var enemy = Scenes.FindAll<StageEnemy>().Single(next => Math.Abs(next.OriginPos.X - x) < 0.01f);
            var coin = Scenes.FindAll<StageCoin>().Single(next => Math.Abs(next.OriginPos.X + 1.2f - x) < 0.01f);
            // The key is the object itself, so a count above 1 proves at the end that recycling
            // took place.
            uses[enemy] = uses.GetValueOrDefault(enemy) + 1;
            Assert.Equal(Vector3.One, enemy.Transform.LocalScale);
            Assert.Equal(0, Vector3.Distance(enemy.OriginPos, enemy.Transform.Position), tolerance: 1e-4f);
            Assert.DoesNotContain(enemy.FindAllBelow<SpriteRenderer>(), part => part.FlipX);
            Assert.Equal(Vector3.Zero, coin.bodyForAct.Transform.LocalPosition);
            Assert.InRange(Scenes.FindAll<StageZone>().Count, 1, 6);

            game.JumpAt(x - 1.1f, heldSeconds: 0.1f);
            game.RunUntil(GameEventType.OnDamageObstacle, limitSeconds: 1);
            // Down in the air turns the bounce into a dive and cuts it short before the next set.
            game.Hold(Key.Down, 0.1f);
        }

        Assert.Contains(uses.Values, count => count > 1);
        // One coin goes with each enemy, so the total of uses is also the number of coins to
        // collect; a recycled coin that stayed collected would leave it short.
        Assert.Equal(uses.Values.Sum(), GlobalGameData.instance.Coin);
    }

    [Fact]
    public void The_run_in_has_unbroken_ground_whatever_the_pooled_floors_were_before()
    {
        using var game = TestGame.Running(Gap(1.3f));
        // Starting again on a course with a gap makes the run-in draw on floors that have already
        // served elsewhere.
        game.StartStage();

        var left = Scenes.Find<Core>()!.GetBeginFloorLeft();

        Assert.Equal(-6, left);
        // Probes every 0.1 units, starting just inside the left edge. A ray from height 1 with a
        // reach of 0.3 gets down to 0.7, enough to touch the floor but not anything deeper.
        for (var x = left + 0.05f; x < 1; x += 0.1f)
            Assert.True(Actor.CheckRay(GameLayers.GroundMask, new Vector3(x, 1, 0), -Vector3.UnitY, 0.3f), $"A hole at x {x}.");
    }

    [Fact]
    public void The_next_floor_is_found_also_when_the_zones_have_been_reused()
    {
        using var game = TestGame.Running(Plain(140));
        game.RunTo(110);

        Assert.Equal(113, CoreBase.GetInstance().GetFloorGreaterThan(111)!.OriginPos.X);
        Assert.Equal(TestGame.Floor, CoreBase.GetInstance().GetFloorTopY());
    }

    [Fact]
    public void Balloons_bring_the_hero_to_the_middle_of_the_view_for_good()
    {
        using var game = TestGame.Running(Flat.Put(StagePieces.SmallBalloon, 15, 2).Put(StagePieces.BigBalloon, 17, 2));

        game.RunTo(14.5f);
        Assert.Equal(0.7f, game.HeroOffset, tolerance: 0.002f);

        // Both balloons are long past by 28, so an offset still at zero shows that the shift is
        // kept.
        game.RunTo(28);
        Assert.Equal(0, game.HeroOffset, tolerance: 0.002f);
        Assert.Equal(2, game.Count(GameEventType.OnHitBalloonNoticeTrigger));
    }

    [Fact]
    public void Running_and_rolling_allocate_nothing()
    {
        using var game = TestGame.Running(EveryKind());
        // The first stretch is left out of the measurement, as start-up work may allocate.
        game.RunTo(2);
        Assert.Equal(0, BytesInHalfASecond());

        game.Press(Key.Down);
        game.Run(0.6f);
        Assert.Equal(0, BytesInHalfASecond());

        // Thirty steps make half a second at 60 frames per second. The counter is read right
        // around Step, which keeps the enumeration's own allocations out, and it covers this
        // thread alone.
        long BytesInHalfASecond() => Enumerable.Range(0, 30).Sum(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
    }

    /// <summary>
    /// The second value must appear in the error: a general reason where the map as a whole is
    /// unusable, or the start of the record where one piece is at fault.
    /// </summary>
    [Theory]
    [InlineData("{}", "JSON array")]
    [InlineData("[]", "no zone")]
    [InlineData($"[\"4,0,0#{Ground}\"]", "ClearTrigger")]
    [InlineData($"[\"4,0,0#{Finish}\"]", "no floor")]
    [InlineData($"[\"4,0,0#{Ground}|x&y|{Finish}\"]", "x&y")]
    [InlineData($"[\"4,0,0#{Ground}\",\"12,0,0#{Finish}|7&-1&StageDeco&Rock&Nowhere&0&0\"]", "7&-1&StageDeco&Rock")]
    [InlineData($"[\"4,0,0#{Ground}\",\"12,0,0#{Finish}|8&-1&StageDeco&Spike&Prefab/Map/C1_Spike&0&0\"]", "8&-1&StageDeco")]
    public void A_faulty_map_is_refused_at_the_start_with_an_error_that_names_it_and_the_fault(string map, string fault)
    {
        using var game = TestGame.WithMap(map);
        game.Host.ExpectErrors();

        game.LoadStage();
        game.Run(1);

        // Exactly one error is accepted, so a fault must not set off further ones during the
        // second that follows.
        var error = Assert.Single(game.Host.Errors);
        Assert.Contains("UI_Stage_0001", error);
        Assert.Contains(fault, error);
    }

    [Theory]
    [InlineData(5.6f, 2, 1.575f, 0)]
    [InlineData(4.8f, 3.15f, 1.575f, 0.4f)]
    [InlineData(8, 3.15f, 2.25f, 0)]
    public void The_camera_shows_the_designed_width_or_more_when_the_height_needs_it(
        float width, float height, float halfHeight, float spareOnEachSide)
    {
        using var game = TestGame.Running(Flat);
        var core = CoreBase.GetInstance();
        core.camSizeBound.Transform.LocalScale = new Vector3(width, height, 1);

        core.CorrectGameScreen();
        // Comes after the camera has its new size, since the background's distance from it is what
        // the last check measures.
        core.UpdateBgPos();

        Assert.Equal(halfHeight, Camera.Main.OrthographicSize, tolerance: 1e-4f);
        Assert.Equal(spareOnEachSide, core.bg.Position.X - core.cam.Position.X, tolerance: 1e-4f);
    }
}
