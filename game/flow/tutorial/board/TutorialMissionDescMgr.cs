/// <summary>The board over the practice track: describes the current mission and celebrates its success.</summary>
public class TutorialMissionDescMgr : Component
{
    public const string SuccessClip = "TutorialMissionSuccess";

    /// <summary>
    /// The pages log the same pair, so one success writes each line twice: the page's two come at
    /// once, the board's second only when the clip ends.
    /// </summary>
    internal const string SuccessActBegins = "성공연출 중";
    internal const string SuccessActEnds = "성공연출 끝";

    /// <summary>One page for each mission of the core, in the same order.</summary>
    public List<TutorialMissionDesc> descList = [];

    public DotGauge missionGauge = null!;
    public SceneObject successEffect = null!;
    public AnimationPlayer anim = null!;

    /// <summary>
    /// The page that HideDesc and the success and fail calls act on; it is the first one until
    /// ShowDesc picks another.
    /// </summary>
    int missionIndex;

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    public void HideAllDesc() => descList.ForEach(desc => desc.Hide());

    public void HideDesc() => descList[missionIndex].Hide();

    public virtual void ShowDesc(int index)
    {
        HideAllDesc();
        missionIndex = index;
        // The gauge counts from one, so the page at index 0 sets it to 1.
        missionGauge.Set(index + 1, moving: true);
        descList[index].Show();
    }

    public virtual void PlayAct_SuccessStep() => descList[missionIndex].PlayAct_SuccessStep();

    /// <summary>
    /// The page finishes its part at once, while onEnd waits for the clip; the effect is switched
    /// off before onEnd runs.
    /// </summary>
    public virtual void PlayAct_Success(Action onEnd)
    {
        Log.Info(SuccessActBegins);
        descList[missionIndex].PlayAct_Success();
        successEffect.Active = true;
        anim.Play(SuccessClip, () =>
        {
            Log.Info(SuccessActEnds);
            successEffect.Active = false;
            onEnd();
        });
        EventBus.Dispatch(GameEventType.OnTutorialClearActStart);
    }

    public virtual void PlayAct_Fail() => descList[missionIndex].PlayAct_Fail();

    /// <summary>
    /// Gives the pages their owner, which the jump-and-roll page uses as soon as it is shown.
    /// </summary>
    protected override void OnWake()
    {
        descList.ForEach(desc => desc.Init(this));
        missionGauge.Clear();
        successEffect.Active = false;
    }
}
