namespace Korvo;

/// <summary>Lays out its object's grid, and once more at the end of the frame, when late children have arrived.</summary>
public sealed class UIGridReposition : Component
{
    Grid widGrid = null!;

    public void Reposition() => StartRoutine(LayOutTwice());

    protected override void OnWake() => widGrid = Require<Grid>();

    protected override void OnFirstFrame() => Reposition();

    IEnumerator<Wait> LayOutTwice()
    {
        widGrid.Reposition();
        yield return Wait.EndOfFrame;
        widGrid.Reposition();
        Enabled = false;
    }
}
