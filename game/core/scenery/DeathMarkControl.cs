/// <summary>Shows a grave wherever an earlier run ended, while the camera is near.</summary>
public sealed class DeathMarkControl : Component
{
    public const string MarkPath = "_prefeb/MarkRIP";

    public int POOL_INIT_NUM = 5;
    public float MARK_Y = 0.46f;
    public float MARK_Z = 0.186f;

    /// <summary>How far from the camera, on either side, a grave stands.</summary>
    public float RANGE_CHECK_OFFSET = 2.5f;

    public Camera cam = null!;

    readonly List<Transform> deathMarkList = [];
    float[] corpsesArr = [];
    /// <summary>
    /// The next run end to show. It only grows, so a grave passed once does not come back when the
    /// camera returns.
    /// </summary>
    int curCorpseIndex;
    SceneObject template = null!;

    public void Init()
    {
        corpsesArr = RunEnds.Read();
        // Without run ends the template stays null, which is fine because OnFrame then has no
        // index to spawn for.
        if (corpsesArr.Length > 0)
            (template = Resources.Require<SceneObject>(MarkPath)).CreatePool(POOL_INIT_NUM);
    }

    protected override void OnFrame()
    {
        var x = cam.Transform.Position.X;
        // Places at most one grave a frame, relying on ascending positions. With the camera at 10
        // and the default range, ends up to 12.5 are due.
        if (curCorpseIndex < corpsesArr.Length && corpsesArr[curCorpseIndex] <= x + RANGE_CHECK_OFFSET)
            deathMarkList.Add(template.Spawn(new Vector3(corpsesArr[curCorpseIndex++], MARK_Y, MARK_Z)).Transform);

        // Runs backwards because RemoveAt shifts the items behind the removed one.
        for (var i = deathMarkList.Count - 1; i >= 0; i--)
        {
            if (deathMarkList[i].Position.X > x - RANGE_CHECK_OFFSET)
                continue;

            deathMarkList[i].Recycle();
            deathMarkList.RemoveAt(i);
        }
    }
}
