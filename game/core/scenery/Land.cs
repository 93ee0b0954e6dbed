/// <summary>A ground piece that shows a ruler across its box in a developer's picture.</summary>
public sealed class Land : Component, IHasDebugDrawing
{
    const int Lines = 18;
    const int LinesToAMark = 6;

    public void DrawDebug(IDebugDrawing drawing)
    {
        var box = Require<BoxCollider>().Bounds;
        for (var line = 0; line < Lines; line++)
        {
            var x = box.Min.X + box.Size.X * line / Lines;
            drawing.Color = line % LinesToAMark == 0 ? Color.Red : Color.Blue;
            drawing.Line(box.Min with { X = x }, box.Max with { X = x });
        }
    }
}
