/// <summary>A row of markers, of which a fraction chooses the one that shows.</summary>
public sealed class DotProgress : Component
{
    public List<SceneObject> onList = [];

    public void Set(int cur, int total)
    {
        var shown = (int)((float)cur / total * (onList.Count - 1));
        for (var i = 0; i < onList.Count; i++)
            onList[i].Active = i == shown;
    }
}
