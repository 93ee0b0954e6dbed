/// <summary>Scenery along the course, which the hero never touches.</summary>
public sealed class StageDeco : StageObject;
