namespace Korvo.Engine;

/// <summary>A named node of the scene tree that carries components.</summary>
/// <remarks>
/// A new object is asleep: no hook runs until it enters the scene, through <see cref="EnterScene"/> or by being put under
/// an object that is in it. A template is an object that stays asleep and is cloned.
/// </remarks>
public sealed partial class SceneObject : SceneElement
{
    public const string Untagged = "Untagged";

    static readonly Stack<List<Component>> SpareLists = [];

    readonly List<Component> components = [];
    bool active = true;
    bool dying;

    /// <summary>Builds a sleeping object from its <paramref name="parts"/>; see <see cref="With"/>.</summary>
    public SceneObject(string name = "Scene object", params ReadOnlySpan<SceneElement?> parts)
    {
        Name = name;
        Transform = new Transform();
        Add(Transform);
        With(parts);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>A number from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own switch; it counts only while all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            FollowAncestors();
        }
    }

    /// <summary>Whether the object is in the scene and active, with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False for a template, and for an object that is still being built.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>Whether this top-level object stays, with all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>For a template from the catalogue: what builds a copy of it.</summary>
    internal Func<SceneObject>? Recipe { get; set; }

    /// <summary>Rises whenever the object is deactivated, which ends its tweens.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Makes an empty object at the top of the scene.</summary>
    public static SceneObject Create(string name) => new SceneObject(name).EnterScene();

    /// <summary>
    /// Adds components and children. A component that is already on an object of its own brings that object along as a child,
    /// so a recipe can wire a part and place it in one expression.
    /// </summary>
    public SceneObject With(params ReadOnlySpan<SceneElement?> parts)
    {
        foreach (var part in parts)
        {
            if (part is SceneObject child)
                child.Transform.SetParent(Transform, keepWorldPlacement: false);
            else if (part is Component { IsAttached: true } placed)
                placed.Transform.Root.SetParent(Transform, keepWorldPlacement: false);
            else if (part is Component component)
                Add(component);
        }

        return this;
    }

    /// <summary>Sets the local position, for use inside a recipe.</summary>
    public SceneObject At(float x, float y, float z = 0)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets the local scale, for use inside a recipe.</summary>
    public SceneObject Scaled(float x, float? y = null)
    {
        Transform.LocalScale = new Vector3(x, y ?? x, 1);
        return this;
    }

    /// <summary>Sets the local angle in degrees, for use inside a recipe.</summary>
    public SceneObject Turned(float degrees)
    {
        Transform.LocalAngle = degrees;
        return this;
    }

    /// <summary>Switches the object off, for use inside a recipe.</summary>
    public SceneObject Inactive()
    {
        Active = false;
        return this;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; on an active object it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component} is already on an object.");

        components.Add(component);
        component.AttachTo(this);
        component.FollowActivity();
        return component;
    }

    /// <summary>Puts a sleeping object into the scene and wakes it, in tree order.</summary>
    public SceneObject EnterScene(Transform? parent = null)
    {
        if (parent is null)
            EnterTogether([this]);
        else
            Transform.SetParent(parent, keepWorldPlacement: false);
        return this;
    }

    /// <summary>While a scene wakes: lets this object and all below it wake ahead of their turn.</summary>
    public void WakeNow() => Notify(CollectBelow(RentList()));

    /// <summary>A copy of the object and all below it, awake in the scene with the same local placement.</summary>
    public SceneObject Clone(Transform? parent = null) => CloneAsleep().EnterScene(parent);

    /// <summary>A copy that wakes at a world position.</summary>
    public SceneObject Clone(Vector3 position, Quaternion? rotation = null)
    {
        var copy = CloneAsleep();
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation ?? Quaternion.Identity;
        return copy.EnterScene();
    }

    /// <summary>A copy that can still be changed before it enters the scene.</summary>
    public SceneObject CloneAsleep() => Recipe?.Invoke() ?? new Cloner().Clone(this);

    public override void DestroyNow()
    {
        if (dying)
            return;

        dying = true;
        FollowAncestors();
        foreach (var component in components.ToArray())
        {
            if (component != Transform)
                component.Retire();
        }

        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();

        Transform.Detach();
        Transform.Retire();
        IsAlive = IsInScene = false;
    }

    public override string ToString() => Name;

    /// <summary>All are active before the first one wakes, so that a waking component finds any other.</summary>
    internal static void EnterTogether(ReadOnlySpan<SceneObject> roots)
    {
        var affected = RentList();
        foreach (var root in roots)
        {
            if (root.IsInScene)
                continue;

            Scenes.Roots.Add(root);
            root.Spread(inScene: true, ancestorsActive: true, affected);
        }

        Notify(affected);
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void FollowAncestors()
    {
        var parent = Transform.Parent?.SceneObject;
        var affected = RentList();
        Spread(parent?.IsInScene ?? IsInScene, parent?.IsActiveInScene ?? IsInScene, affected);
        Notify(affected);
    }

    static List<Component> RentList() => SpareLists.TryPop(out var list) ? list : [];

    static void Notify(List<Component> affected)
    {
        foreach (var component in affected)
            component.FollowActivity();
        affected.Clear();
        SpareLists.Push(affected);
    }

    void Spread(bool inScene, bool ancestorsActive, List<Component> affected)
    {
        var activeInScene = ancestorsActive && active && !dying;
        if (inScene == IsInScene && activeInScene == IsActiveInScene)
            return;

        if (IsActiveInScene && !activeInScene)
        {
            Deactivations++;
            foreach (var component in components)
                component.StopRoutines();
        }

        IsInScene = inScene;
        IsActiveInScene = activeInScene;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.Spread(inScene, activeInScene, affected);
    }
}
