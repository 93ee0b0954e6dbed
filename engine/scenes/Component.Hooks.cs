namespace Korvo.Engine;

public abstract partial class Component
{
    /// <summary>Once, when the object is first active in the scene.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>At the start of every frame, with the frame's <see cref="Input.Events"/> ready.</summary>
    protected virtual void OnInput() { }

    /// <summary>Every <see cref="Time.PhysicsStep"/> of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after the routines: the turn of clips, particles and tweeners.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Every frame, when everything has moved and just before it is drawn.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>When the application goes to the background, and with false when it comes back.</summary>
    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only for a component that woke.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Runs one hook. An exception is logged, so that the frame goes on.</summary>
    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FirstFrame: HasBegun = true; OnFirstFrame(); break;
                case Hook.Input: OnInput(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Wake: OnWake(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.Background: OnBackground(true); break;
                case Hook.Foreground: OnBackground(false); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
