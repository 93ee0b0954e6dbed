/// <summary>Plants a flag where the farthest run ended.</summary>
public sealed class BestMarkControl : Component
{
    public const string MarkPath = "_prefeb/MarkBestscore";

    public void Init()
    {
        if (RunEnds.Read() is [.., var best])
            Resources.Require<SceneObject>(MarkPath).Clone(new Vector3(best, 0.83f, -0.239f));
    }
}
