namespace Pebbo.Tools;

/// <summary>Outlines every collider that is switched on: what stops the hero, what hurts it and what it sets off.</summary>
public sealed class ColliderOutlines : Component, IHasDebugDrawing
{
    static readonly Color Solid = Color.Hex(0x2ee85c), Hurts = Color.Hex(0xff3048), Sensor = Color.Hex(0xffe03a);

    public void DrawDebug(IDebugDrawing drawing)
    {
        foreach (var collider in Scenes.FindAll<Collider>())
        {
            if (!collider.IsActiveAndEnabled)
                continue;

            drawing.Color = collider.IsTrigger ? Sensor
                : collider.SceneObject.FindAbove<StageObstacle>(includeInactive: true) is not null ? Hurts
                : Solid;
            var box = collider.Bounds;
            if (collider is SphereCollider)
                drawing.Circle(box.Center, box.Size.X / 2);
            else
                drawing.Rectangle(box.Center, box.Size);
        }
    }
}
