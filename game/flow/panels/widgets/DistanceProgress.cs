/// <summary>A bar that follows the hero from its start to the goal, between the numbers of this stage and the next.</summary>
public sealed class DistanceProgress : Component
{
    public Label lblCurStage = null!;
    public Label lblNextStage = null!;

    bool start;
    float goalPosX, totalDistance;

    ProgressBar progress => field ??= Require<ProgressBar>();

    public float GetValue() => progress.Value;

    /// <summary>
    /// Holds only while the bar is not following the hero; after that OnFrame overwrites the value.
    /// </summary>
    public void Set(float value)
    {
        SetStageNumber();
        progress.Value = value;
    }

    static float GetDistance(float to) => to - GlobalGameData.instance.GetActorPos().X;

    protected override void OnWake() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

    protected override void OnFrame()
    {
        // With the start at 10 and the goal at 110 the total is 100; a hero at 35 has 75 to go,
        // which gives 1 - 0.75 = 0.25.
        if (start)
            progress.Value = 1 - GetDistance(goalPosX) / totalDistance;
    }

    void SetStageNumber()
    {
        var stage = GameData.instance.CurStage;
        var next = GameData.instance.GetNextStage(stage);
        (lblCurStage.Text, lblNextStage.Text) = ($"{stage}", $"{next}");
        Log.Info($"[SetStageNumber] cur: {stage}, next: {next}");
    }

    void OnGameEvent(GameEventType e, object param)
    {
        if (e == GameEventType.ChangeDistance)
            OnChangeDistance((int)param);
    }

    void OnChangeDistance(int curDistance)
    {
        // The first distance of zero or more fixes the goal and the full length; later ones are
        // ignored, or the bar would start again from the hero's current place.
        if (start || curDistance < 0)
            return;

        (start, goalPosX) = (true, GlobalGameData.instance.GetGoalPos().X);
        totalDistance = GetDistance(goalPosX);
    }
}
