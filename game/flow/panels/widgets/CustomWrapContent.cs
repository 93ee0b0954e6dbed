/// <summary>Wrapping rows that report their first frame, and that never scroll out of their panel.</summary>
public sealed class CustomWrapContent : WrapContent
{
    public Action? onStart;

    public bool IsStarted { get; private set; }

    public override void Wrap()
    {
        base.Wrap();
        View.RestrictWithinPanel = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        onStart?.Invoke();
        IsStarted = true;
    }
}
