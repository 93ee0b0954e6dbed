/// <summary>A score or an achievement as the player reads it; without a rank it carries a star.</summary>
public sealed record RecordLine(string Rank, string Title, string Value, bool IsGolden);

/// <summary>One row of a records screen, which is an empty slot while it has no line.</summary>
public sealed class RecordRow : Component
{
    public Box plate = null!;
    public SpriteWidget star = null!;
    public Label rank = null!;
    public Label title = null!;
    public Label value = null!;

    public void Show(RecordLine? line)
    {
        plate.SceneObject.Active = line != null;
        if (line == null)
            return;

        var tone = line.IsGolden ? Tone.Gold : Tone.Plain;
        (plate.Fill, plate.LipColor) = (tone.Face, tone.Shade);
        star.SceneObject.Active = line.Rank == "";
        star.SpriteName = line.IsGolden ? Icons.Star : Icons.StarEmpty;
        (rank.Text, title.Text, value.Text) = (line.Rank, line.Title, line.Value);
    }
}
