namespace Korvo.Engine;

/// <summary>One behaviour of a scene object, driven by the engine through its hooks.</summary>
public abstract partial class Component : SceneElement
{
    SceneObject? sceneObject;
    bool enabled = true;
    bool awake;

    /// <summary>The object that carries this component.</summary>
    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object yet.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component still wakes, but gets no other hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;

            enabled = value;
            if (sceneObject is not null)
                FollowActivity();
        }
    }

    /// <summary>Whether the component is enabled, on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsAttached => sceneObject is not null;

    internal bool HasBegun { get; private set; }

    /// <summary>One bit for each hook list that holds this component.</summary>
    internal int Enlistments { get; set; }

    /// <summary>Rises whenever the routines are stopped; a routine of an earlier epoch is over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => SceneObject.Find<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.FindBelow{T}"/>
    public T? FindBelow<T>(bool includeInactive = false) where T : class => SceneObject.FindBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.FindAllBelow{T}"/>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class => SceneObject.FindAllBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.FindAbove{T}"/>
    public T? FindAbove<T>(bool includeInactive = false) where T : class => SceneObject.FindAbove<T>(includeInactive);

    /// <summary>Runs the first step at once and the others as their waits end, until the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls back after some game time, even while inactive, unless the component is destroyed first.</summary>
    public TimedCall CallAfter(float seconds, Action call) => TimedCall.Start(this, seconds, call);

    public sealed override void DestroyNow()
    {
        if (!IsAlive || this is Transform)
            return;

        Retire();
        sceneObject?.Remove(this);
    }

    public override string ToString() => $"{sceneObject?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject carrier) => sceneObject = carrier;

    /// <summary>Brings the component in line with its own switch and its object's.</summary>
    internal void FollowActivity()
    {
        if (IsAlive && !awake && SceneObject.IsActiveInScene)
        {
            awake = true;
            Run(Hook.Wake);
        }

        var active = IsAlive && enabled && SceneObject.IsActiveInScene;
        if (active == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = active;
        if (active)
            Scheduler.Enlist(this);
        Run(active ? Hook.Enabled : Hook.Disabled);
    }

    internal void Retire()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (IsActiveAndEnabled)
            FollowActivity();
        if (awake)
            Run(Hook.Destroyed);
        StopRoutines();
    }

    /// <summary>A field-for-field twin that has never woken and is on no object.</summary>
    internal Component Twin()
    {
        var twin = (Component)MemberwiseClone();
        twin.sceneObject = null;
        twin.awake = twin.IsActiveAndEnabled = twin.HasBegun = false;
        twin.Enlistments = 0;
        return twin;
    }
}
