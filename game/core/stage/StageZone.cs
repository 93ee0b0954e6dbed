/// <summary>One built stretch of a stage; its objects hang below it, so moving the zone moves them.</summary>
public sealed class StageZone : Component, IHasDebugDrawing
{
    public const float StandardWidth = 8;

    static readonly Color[] OutlineColors = [Color.White, Color.Red, Color.Yellow, Color.Green, Color.Blue, Color.Cyan];

    /// <summary>From left to right.</summary>
    List<StageObject> objects = [];

    public float Width { get; init; } = StandardWidth;
    public float Height { get; init; } = 5;

    public void Set(List<StageObject> sortedObjects) => objects = sortedObjects;

    public float GetRight() => Transform.Position.X + Width / 2;

    /// <summary>Hands the zone and everything in it back to the pools.</summary>
    public void Clear()
    {
        objects.ForEach(placed => placed.Recycle());
        objects.Clear();
        SceneObject.Recycle();
    }

    public StageObject? GetFloorGreaterThan(float posX) =>
        objects.Find(placed => placed is StageFloor && placed.Transform.Position.X > posX);

    public void DrawDebug(IDebugDrawing drawing)
    {
        drawing.Color = OutlineColors[Math.Abs((int)(Transform.Position.X / StandardWidth)) % OutlineColors.Length];
        foreach (var width in (ReadOnlySpan<float>)[Width, Width / 2, 0])
            drawing.Rectangle(Transform.Position, new Vector3(width, Height, 0));
    }
}
