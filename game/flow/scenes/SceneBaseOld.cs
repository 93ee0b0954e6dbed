/// <summary>An earlier base of scene controllers, whose scenes share one lasting interface root.</summary>
public abstract class SceneBaseOld : Component
{
    public const string UIRootPath = "_prefeb/UIRoot";

    public SceneObject? uiRootGO { get; private set; }

    /// <summary>
    /// Runs from the sealed OnWake; an override that skips this body leaves uiRootGO null.
    /// </summary>
    protected virtual void Enter()
    {
        foreach (var root in Scenes.FindAll<WidgetRoot>())
        {
            // Without DontDestroy a root is destroyed; of several that have it, uiRootGO keeps the
            // last found.
            if (root.Find<DontDestroy>() is null)
                root.SceneObject.Destroy();
            else
                uiRootGO = root.SceneObject;
        }

        // Clones a root only when the loop met no lasting one.
        uiRootGO ??= Resources.Require<SceneObject>(UIRootPath).Clone(Vector3.Zero);
    }

    protected virtual void Exit() { }

    protected sealed override void OnWake() => Enter();

    protected sealed override void OnDestroyed() => Exit();
}
