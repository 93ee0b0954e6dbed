namespace Korvo;

/// <summary>On which side of a widget something is drawn.</summary>
public enum RenderType { Front, Back }

/// <summary>Keeps the sprites and particles below it just in front of a widget, or just behind it.</summary>
public sealed class RenderQueueModifier : Component
{
    public Widget? target;
    public RenderType type;
    public int queueOffset = 1000;

    List<Renderer> renderers = [];
    int? lastQueue;

    public void SetTarget(Widget? target) => this.target = target;

    protected override void OnFirstFrame() => renderers = FindAllBelow<Renderer>();

    protected override void OnPhysicsStep()
    {
        if (target is not { IsActiveAndEnabled: true })
            return;

        var queue = target.Depth + (type == RenderType.Front ? queueOffset : -queueOffset);
        if (queue == lastQueue)
            return;

        lastQueue = queue;
        foreach (var renderer in renderers)
            renderer.SortingOrder = queue;
    }
}
