/// <summary>A kind of thing that a map can place: what its records call it, and how its template is built.</summary>
/// <param name="Name">The template name, which is also the last step of the template's path.</param>
/// <param name="Type">The name of the template's stage component.</param>
public sealed record StagePiece(string Name, string Type, Func<SceneObject> Recipe)
{
    public string Path => $"Prefab/Map/{Name}";

    /// <summary>A record that puts the piece's origin at a world position.</summary>
    /// <param name="width">Of a floor or a block; other pieces keep their size.</param>
    /// <param name="moveTarget">Where an obstacle heads once its trigger is entered.</param>
    public StageObject.Data At(int id, float x, float y, float width = 1, Vector2 moveTarget = default)
    {
        var (pos, scale) = (new Vector3(x, y, 0), new Vector3(width, 1, 1));
        return Type is nameof(StageObstacle) or nameof(StageEnemy)
            ? new StageObstacle.ExData(id, StageObject.Data.NoParent, Type, Name, Path, pos, scale, new Vector3(moveTarget, 0))
            : new StageObject.Data(id, Type, Name, Path, pos, scale);
    }
}
