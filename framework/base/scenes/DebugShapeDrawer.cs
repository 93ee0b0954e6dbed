namespace Korvo;

/// <summary>Keeps drawing actions for the next developer's picture; the game itself never runs them.</summary>
public sealed class DebugShapeDrawer : SingletonMB<DebugShapeDrawer>, IHasDebugDrawing
{
    readonly Queue<Action<IDebugDrawing>> q = [];

    public static void Enqueue(Action<IDebugDrawing> action) => instance.q.Enqueue(action);

    public void DrawDebug(IDebugDrawing drawing)
    {
        while (q.TryDequeue(out var action))
            action(drawing);
    }
}
