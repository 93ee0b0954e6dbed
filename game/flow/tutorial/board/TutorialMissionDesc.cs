/// <summary>One mission's page on the board: an instruction, which a hint replaces after a failed try.</summary>
public class TutorialMissionDesc : Component
{
    public SceneObject root = null!;
    public SceneObject normal = null!;

    /// <summary>Absent for a mission that reports no failure.</summary>
    public SceneObject? fail;

    protected TutorialMissionDescMgr owner = null!;

    public void Init(TutorialMissionDescMgr board) => owner = board;

    public virtual void Show()
    {
        SceneObject.Active = root.Active = normal.Active = true;
        fail?.Active = false;
    }

    public void Hide() => SceneObject.Active = false;

    public virtual void PlayAct_SuccessStep() { }

    public virtual void PlayAct_Success(Action? onEnd = null)
    {
        Log.Info(TutorialMissionDescMgr.SuccessActBegins);
        normal.Active = false;
        fail?.Active = false;
        Log.Info(TutorialMissionDescMgr.SuccessActEnds);
        onEnd?.Invoke();
    }

    public virtual void PlayAct_Fail()
    {
        if (fail is null)
            return;

        // Off and on again, so that the hint answers every failed try and not only the first.
        normal.Active = fail.Active = false;
        fail.Active = true;
    }
}
