namespace Korvo.Engine;

/// <summary>A scene on its way in. Yielding it from a routine waits until it is there.</summary>
public sealed class SceneLoad : CustomWait
{
    readonly bool inBackground;
    SceneObject[]? objects;

    internal SceneLoad(string name, bool inBackground) => (Name, this.inBackground) = (name, inBackground);

    public string Name { get; }

    /// <summary>False holds a scene loaded in the background, once built, until it is set again.</summary>
    public bool MayActivate { get; set; } = true;

    /// <summary>True once the scene has taken over, or could not be built.</summary>
    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Does one frame's work, and answers the scene's objects when they are to take over.</summary>
    internal SceneObject[]? Advance()
    {
        if (objects is null)
        {
            IsDone = !Log.Guard(() => objects = App.Catalog.BuildScene(Name));
            if (IsDone || inBackground)
                return null;
        }

        IsDone = MayActivate;
        return IsDone ? objects : null;
    }
}
