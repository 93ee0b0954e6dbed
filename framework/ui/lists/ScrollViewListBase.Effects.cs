namespace Korvo;

public abstract partial class ScrollViewListBase
{
    /// <summary>Whether rows grow as they near the middle of the screen.</summary>
    public bool itemScaleAct;

    /// <summary>How far from the middle a row begins to grow, in world units.</summary>
    public float distLimit = 1;

    /// <summary>What a row in the very middle adds to its scale of 1.</summary>
    public float scaleMax = 1;

    public float scaleFactor = 1;

    /// <summary>Whether the children of rows are pushed away from the centre mark, fully so at the other mark.</summary>
    public bool itemDistanceAct;

    /// <summary>Needed only where rows are pushed away: the centre mark and the mark of the full push.</summary>
    public Transform? centerMark;

    public Transform? maxDistanceMark;

    Routine? doScaleAnimation;
    Routine? doDistanceAnimation;

    public void StartAnimation()
    {
        if (!started)
            return;
        StartScaleAnimation();
        StartDistanceAnimation();
    }

    public void StartScaleAnimation()
    {
        if (itemScaleAct)
            Restart(ref doScaleAnimation, DoScaleAnimation());
    }

    public void StopScaleAnimation()
    {
        if (itemScaleAct)
            Stop(ref doScaleAnimation);
    }

    public void StartDistanceAnimation()
    {
        if (itemDistanceAct)
            Restart(ref doDistanceAnimation, DoDistanceAnimation());
    }

    public void StopDistanceAnimation()
    {
        if (itemDistanceAct)
            Stop(ref doDistanceAnimation);
    }

    static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    void Restart(ref Routine? routine, IEnumerator<Wait> steps)
    {
        Stop(ref routine);
        if (SceneObject.IsActiveInScene)
            routine = StartRoutine(steps);
    }

    IEnumerator<Wait> DoScaleAnimation()
    {
        while (true)
        {
            foreach (var item in itemList)
            {
                var distance = MathF.Abs(Axis.Of(item.GetScaleTarget().Position.XY()));
                var growth = distance < distLimit ? EasingUtil.QuadIn(distLimit - distance, 1, scaleMax, distLimit) : 1;
                item.SetScale(growth * scaleFactor);
            }
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> DoDistanceAnimation()
    {
        if (centerMark is null || maxDistanceMark is null)
            throw new InvalidOperationException($"{SceneObject} pushes its rows away without its two marks.");

        var center = centerMark.Position.X;
        var reach = MathF.Abs(center - maxDistanceMark.Position.X);
        while (true)
        {
            foreach (var item in itemList)
            {
                var offset = item.Transform.Position.X - center;
                var rate = Maths.ShareOf(0, reach, MathF.Abs(offset));
                if (offset < 0)
                    item.MoveVisualToLeft(rate);
                else
                    item.MoveVisualToRight(rate);
            }
            yield return Wait.NextFrame;
        }
    }
}
