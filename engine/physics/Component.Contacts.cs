/*
 * Delivers physics contacts to the components of an object. Tell walks the components and Hear
 * turns the contact kind into the matching virtual method, which does nothing unless overridden.
 */
namespace Korvo.Engine;

public abstract partial class Component
{
    internal enum Contact
    {
        TriggerEntered,
        TriggerLeft,
        ControllerHit,
    }

    /// <summary>On both sides, when a moving body has entered a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    protected virtual void OnTriggerLeft(Collider other) { }

    /// <summary>When a move of the object's <see cref="CharacterController"/> met a solid.</summary>
    protected virtual void OnControllerHit(ControllerHit hit) { }

    internal static void Tell(SceneObject listener, Contact contact, object other)
    {
        for (var i = 0; i < listener.Components.Count; i++)
        {
            // Checked just before each call, so a component that an earlier handler disabled hears
            // nothing.
            if (listener.Components[i] is { IsActiveAndEnabled: true } component)
                component.Hear(contact, other);
        }
    }

    void Hear(Contact contact, object other)
    {
        // Caught per component, so one failing handler is logged and the next components are still
        // told.
        try
        {
            // The kind decides the cast: trigger contacts must bring a Collider, ControllerHit a
            // ControllerHit.
            switch (contact)
            {
                case Contact.TriggerEntered: OnTriggerEntered((Collider)other); break;
                case Contact.TriggerLeft: OnTriggerLeft((Collider)other); break;
                case Contact.ControllerHit: OnControllerHit((ControllerHit)other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
