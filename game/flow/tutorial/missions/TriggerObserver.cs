/// <summary>Makes its object's collider a trigger and reports when the hero enters it.</summary>
public sealed class TriggerObserver : Component
{
    public Action<Collider>? onTriggerEnter;

    Collider col => field ??= Require<Collider>();

    public float GetBoundsLeft() => col.Bounds.Min.X;

    public float GetBoundsRight() => col.Bounds.Max.X;

    protected override void OnWake() => col.IsTrigger = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Find<Actor>() is not null)
            onTriggerEnter?.Invoke(other);
    }
}
