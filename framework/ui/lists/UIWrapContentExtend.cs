namespace Korvo;

/// <summary>A wrap content that tells whether it has been laid out, and always keeps its view within bounds.</summary>
public class UIWrapContentExtend : WrapContent
{
    public bool firstTime => IsFirstPass;

    public override void Wrap()
    {
        base.Wrap();
        View.RestrictWithinPanel = true;
    }
}
