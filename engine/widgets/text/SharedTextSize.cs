namespace Korvo.Engine.Widgets;

/// <summary>
/// Labels that shrink alike, as the words of buttons side by side do, so that no word shrinks beside a neighbour at full
/// size: each is drawn at the share of its own size that the one that must shrink most takes, and so labels of one size
/// at one size. A hidden member has no say.
/// </summary>
public sealed class SharedTextSize
{
    readonly List<Label> members = [];

    public IReadOnlyList<Label> Members => members;

    /// <summary>The share of its own size that every member is drawn at, at most; none while no member is shown.</summary>
    public float? Scale
    {
        get
        {
            float? smallest = null;
            foreach (var member in members)
            {
                if (member.IsShown && member.FontSize > 0)
                    smallest = MathF.Min(smallest ?? 1, member.FittedSize / member.FontSize);
            }
            return smallest;
        }
    }

    public SharedTextSize Add(Label label)
    {
        label.SharedSize?.members.Remove(label);
        members.Add(label);
        label.SharedSize = this;
        return this;
    }
}
