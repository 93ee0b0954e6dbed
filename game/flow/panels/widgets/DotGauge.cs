/// <summary>A row of dots, each a lit and an unlit object, of which the first few are lit.</summary>
public sealed class DotGauge : Component
{
    public List<SceneObject> onList = [];
    public List<SceneObject> offList = [];

    /// <param name="moving">Only the last of these dots is lit.</param>
    public void Set(int cur, bool moving = false)
    {
        for (var i = 0; i < onList.Count; i++)
        {
            var lit = moving ? i == cur - 1 : i < cur;
            (onList[i].Active, offList[i].Active) = (lit, !lit);
        }
    }

    public void Clear() => Set(0);

    /// <summary>Lights the dots one after another, over the given seconds in all.</summary>
    public void Act(int cur, float duration, Action? onEnd = null)
    {
        Clear();
        StartRoutine(Light());

        IEnumerator<Wait> Light()
        {
            for (var lit = 1; lit <= cur; lit++)
            {
                yield return Wait.Seconds(duration / cur);
                Set(lit);
            }

            onEnd?.Invoke();
        }
    }

    /// <summary>Where a dot sits.</summary>
    public Transform GetObject_Off(int index) => offList[index].Transform;
}
