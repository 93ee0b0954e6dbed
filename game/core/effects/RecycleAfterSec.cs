/// <summary>Hands its object back to the pool after some game time; an object that goes back earlier forgets the wait.</summary>
public sealed class RecycleAfterSec : Component
{
    public void Set(float sec)
    {
        StopRoutines();
        StartRoutine(RecycleAfter(sec));
    }

    IEnumerator<Wait> RecycleAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SceneObject.Recycle();
    }
}
