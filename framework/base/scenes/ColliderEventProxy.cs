namespace Korvo;

/// <summary>Passes its object's trigger contacts on to callbacks that a scene wires.</summary>
public sealed class ColliderEventProxy : Component
{
    public CallbackList onTriggerEnter = [];
    public CallbackList onTriggerExit = [];

    protected override void OnTriggerEntered(Collider other) => onTriggerEnter.Invoke();

    protected override void OnTriggerLeft(Collider other) => onTriggerExit.Invoke();
}
