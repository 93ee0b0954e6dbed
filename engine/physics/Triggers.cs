/*
 * Finds the pairs of moving body and trigger that overlap now, compares them with those of the
 * last call, and tells both objects of each difference. All pairs are gathered before any is
 * announced, so a receiver that changes colliders cannot disturb the search.
 */
namespace Korvo.Engine;

/// <summary>Reports, once a frame, which moving bodies have entered or left which triggers.</summary>
static class Triggers
{
    static List<Overlap> current = [];
    static List<Overlap> previous = [];

    static Triggers() => ProcessState.OnReset(() => (current, previous) = ([], []));

    public static void Report()
    {
        (current, previous) = (previous, current);
        // After the swap this is the list from two calls ago, emptied for reuse.
        current.Clear();
        foreach (var collider in Physics.Colliders)
        {
            if (collider is CharacterController || RigidBody.Moves(collider))
                FindOverlaps(collider);
        }

        Announce(previous, absentFrom: current, Component.Contact.TriggerLeft);
        Announce(current, absentFrom: previous, Component.Contact.TriggerEntered);
    }

    static void FindOverlaps(Collider body)
    {
        var shape = body.Shape;
        foreach (var other in Physics.Colliders)
        {
            if (other.IsTrigger && shape.Overlaps(other.Shape) && other.SceneObject != body.SceneObject)
                current.Add(new Overlap(body, body.Life, other, other.Life));
        }
    }

    static void Announce(List<Overlap> overlaps, List<Overlap> absentFrom, Component.Contact contact)
    {
        foreach (var overlap in overlaps)
        {
            // An earlier report of this frame may have switched either side off.
            if (absentFrom.Contains(overlap) || !overlap.BothAreOn)
                continue;

            Component.Tell(overlap.Trigger.SceneObject, contact, overlap.Body);
            Component.Tell(overlap.Body.SceneObject, contact, overlap.Trigger);
        }
    }

    /// <summary>
    /// Both lives count in equality: if a body's goes from 3 to 4 inside a trigger, the old pair
    /// fails BothAreOn and no leaving is told, while the new pair is told as entering.
    /// </summary>
    readonly record struct Overlap(Collider Body, int BodyLife, Collider Trigger, int TriggerLife)
    {
        public bool BothAreOn =>
            Body.IsActiveAndEnabled && Trigger.IsActiveAndEnabled && (Body.Life, Trigger.Life) == (BodyLife, TriggerLife);
    }
}
