namespace Pebbo.Tools;

/// <summary>
/// While some stages are still being composed, each stage without a course plays the nearest one that has one,
/// so that a soak can go from any stage to the next without a missing map.
/// </summary>
public sealed class StandIns
{
    const int Stages = 30;

    readonly Dictionary<int, CourseFile> courses = [];

    public StandIns()
    {
        var composed = CourseFile.All().Where(file => file.Stage is not null).ToDictionary(file => file.Stage!.Value);
        for (var stage = 1; stage <= Stages; stage++)
        {
            var nearest = composed.Keys.OrderBy(other => Math.Abs(other - stage)).ThenBy(other => other).First();
            courses[stage] = composed[nearest];
            if (nearest != stage)
                Missing.Add(stage);
        }
    }

    /// <summary>The stages that play another's course.</summary>
    public List<int> Missing { get; } = [];

    /// <summary>The course that a stage plays.</summary>
    public CourseFile Of(int stage) => courses[Math.Clamp(stage, 1, Stages)];

    /// <summary>Puts the stand-ins' maps into a catalogue.</summary>
    public Catalog AddTo(Catalog catalog)
    {
        foreach (var stage in Missing)
        {
            var map = Of(stage).ReadMap();
            catalog.Add(GameStage.MapPath(GameStage.GetFileName(stage)), () => map);
        }

        return catalog;
    }
}
