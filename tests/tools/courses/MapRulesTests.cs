/*
 * Breaks a valid map in one way at a time and checks that MapRules.Broken names the fault. Each
 * case starts from the same small course, changes or removes records in it, and looks for the
 * expected words among the reasons returned. The case with empty texts changes nothing and proves
 * that the course itself breaks no rule, without which the other cases would mean little.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

public sealed class MapRulesTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("a spike's name with a bar", "has \"&\", \"|\" or \"#\" in a name")]
    [InlineData("a path with a hash", "has \"&\", \"|\" or \"#\" in a name")]
    [InlineData("a spike typed as a floor", "is of the type \"StageFloor\", and its template is a StageObstacle")]
    [InlineData("a trigger typed as an obstacle", "is of the type \"StageObstacle\", and its template is a MoveTrigger")]
    [InlineData("a floor typed as an enemy", "is of the type \"StageEnemy\", and its template is a StageFloor")]
    [InlineData("a coin named as the zones", "takes the name that zones are pooled under")]
    [InlineData("no floor in the first zone", "The first zone has no floor.")]
    [InlineData("no clear trigger at the end", "The last zone has no \"ClearTrigger\".")]
    public void Each_broken_rule_of_a_map_is_named(string fault, string expected)
    {
        using var host = ContentHost.Open();
        // The course needs a spike, a moving walker and a coin, so that each record looked up
        // below exists.
        var map = Courses.With(StagePieces.Spike(1))
            .PutMover(StagePieces.Walker(1), new(20, StagePieces.FloorTop), new(18, StagePieces.FloorTop), 16, 1, patrols: true)
            .Put(StagePieces.Coin, 14, 1)
            .ToMap();
        var records = map.GetStageObjDatas();
        // These are looked up before the fault is made, because some faults change the very type
        // they are found by. The edits must reach the map, so the records have to be the map's own
        // objects.
        var (spike, trigger, coin) = (Record(nameof(StageObstacle)), Record(nameof(MoveTrigger)), Record(nameof(StageCoin)));
        switch (fault)
        {
            case "a spike's name with a bar": spike.TemplateName += "|2"; break;
            case "a path with a hash": coin.Path += "#"; break;
            case "a spike typed as a floor": spike.Type = nameof(StageFloor); break;
            case "a trigger typed as an obstacle": trigger.Type = nameof(StageObstacle); break;
            case "a floor typed as an enemy": Record(nameof(StageFloor)).Type = nameof(StageEnemy); break;
            case "a coin named as the zones": coin.TemplateName = "Zone"; break;
            // Removal works on the zone's own list, since the collected records are only used to
            // find and edit single ones.
            case "no floor in the first zone": map.zoneDatas[0].objDatas.RemoveAll(record => record.Type == nameof(StageFloor)); break;
            case "no clear trigger at the end": map.zoneDatas[^1].objDatas.RemoveAll(record => record.TemplateName == GameStage.GoalTemplateName); break;
        }

        var broken = MapRules.Broken(map);

        if (expected == "")
            Assert.Empty(broken);
        else
            Assert.Contains(broken, reason => reason.Contains(expected, StringComparison.Ordinal));

        // Takes the first record of the type and throws if there is none, so a course that lacks a
        // piece fails here and not in a later check.
        StageObject.Data Record(string type) => records.First(record => record.Type == type);
    }
}
