/*
 * Checks the text form of a stage map: what is written and read back, which loose spellings are
 * accepted, which faults raise a FormatException, and how a placed obstacle becomes a record. A
 * zone is its place, a '#', and records parted by '|' with fields parted by '&'.
 */
namespace Pebbo.Tests;

public sealed class MapDataTests : HostedTest
{
    [Fact]
    public void A_map_reads_back_as_it_was_written_in_any_culture()
    {
        MoveAbroad();
        string[] zones =
        [
            "16,0,0#7&-1&StageFloor&Floor&Map/Floor&12.5,-1,0&1,1,1",
            "24,0,0#",
            "32,0,0#8&-1&StageEnemy&Bug&Map/Bug&30,1,0&1,1,1&28.25,1,0|9&8&MoveTrigger&Go&Map/Go&27,0,0&1,1,1&1.5&0.25&1",
        ];

        // Parsing, writing and parsing again puts both directions under test. The culture is
        // changed beforehand, as number formatting would otherwise go unproven.
        var map = new GameStage.Data(new GameStage.Data($"[\"{string.Join("\",\"", zones)}\"]").GetJsonData());

        Assert.Equal(zones, map.zoneDatas.Select(zone => zone.ToString()));
        var records = map.GetStageObjDatas();
        Assert.Equal(new Vector3(12.5f, -1, 0), records[0].Pos);
        // The empty middle zone adds no record, so the enemy from the third zone has index 1.
        Assert.Equal(new Vector3(28.25f, 1, 0), Assert.IsType<StageObstacle.ExData>(records[1]).MoveTargetPos);
        var move = Assert.IsType<MoveTrigger.ExData>(records[2]);
        Assert.Equal((8, 1.5f, 0.25f, MoveTrigger.eMoveType.loop), (move.ParentID, move.Speed, move.Delay, move.MoveType));
        Assert.Null(map.GetGoalData());
    }

    [Fact]
    public void Extra_fields_and_short_vectors_are_accepted()
    {
        // The place has one number, the position is empty and reads as zero, and the three surplus
        // fields and the text after the second '#' are passed over.
        var map = new GameStage.Data("[\"0#1&-1&StageCoin&Coin&Map/Coin&&1&x&y&z#ignored\"]");

        var record = Assert.IsType<StageObject.Data>(Assert.Single(map.GetStageObjDatas()));
        Assert.Equal((Vector3.Zero, new Vector3(0, 90, 0)), (record.Pos, record.Scale));
    }

    /// <summary>
    /// One number is enough for a place or vector, as shown above, but two are refused. Other rows
    /// have a missing '#', an empty record after '|', a fractional ID, or an enemy without its move
    /// target.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("[null]")]
    [InlineData("[\"0\"]")]
    [InlineData("[\"4,0#\"]")]
    [InlineData("[\"0#1&-1&StageFloor&F&P&0&0|\"]")]
    [InlineData("[\"0#1.5&-1&StageFloor&F&P&0&0\"]")]
    [InlineData("[\"0#1&-1&StageFloor&F&P&1,2&0\"]")]
    [InlineData("[\"0#1&-1&StageEnemy&F&P&0&0\"]")]
    [InlineData("[\"0#1&-1&MoveTrigger&F&P&0&0&fast&0&0\"]")]
    public void A_faulty_text_is_no_map(string text) => Assert.Throws<FormatException>(() => new GameStage.Data(text));

    [Fact]
    public void A_placed_obstacle_is_captured_with_its_world_scale_and_move_target()
    {
        var obstacle = new StageObstacle();
        var target = new SceneObject("Target") { Tag = GameTags.MoveTarget }.At(1, 0);
        new SceneObject("Zone", new SceneObject("Spike", obstacle, new BoxCollider(), target).At(2, 1)).Scaled(2).EnterScene();

        var record = obstacle.CreateObjectData(3, -1, "StageObstacle", "Spike", "Map/Spike");

        // The zone's scale of 2 applies to the whole chain: the spike is at (2 × 2, 1 × 2) = (4,
        // 2) and its target at ((2 + 1) × 2, 1 × 2) = (6, 2). Depth keeps its scale of 1.
        Assert.Equal("3&-1&StageObstacle&Spike&Map/Spike&4,2,0&2,2,1&6,2,0", record.ToString());
    }
}
