namespace Korvo.Engine;

/// <summary>Pieces of a picture, four corners to a quad; a UV runs from (0, 0) at the bottom left to (1, 1).</summary>
public sealed class QuadMesh
{
    public List<Vector2> Vertices { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<Color> Colors { get; } = [];

    public void AddCorner(Vector2 vertex, Vector2 uv, Color color)
    {
        Vertices.Add(vertex);
        Uvs.Add(uv);
        Colors.Add(color);
    }

    public void Clear()
    {
        Vertices.Clear();
        Uvs.Clear();
        Colors.Clear();
    }
}
