using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>A scene object's place in the tree and in space. Y points up, and a smaller z is nearer the camera.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    Matrix4x4 matrix;
    Quaternion rotation;
    Vector3 scale;
    int version;
    bool stale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: take <c>ToArray()</c> before moving or destroying children in a loop.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalAngles
    {
        get => Rotations.ToAngles(localRotation);
        set => LocalRotation = Rotations.FromAngles(value);
    }

    /// <summary>The local turn in the picture's plane, in degrees counter-clockwise.</summary>
    public float LocalAngle
    {
        get => LocalAngles.Z;
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The world rotation as Euler angles in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The world scale: the product of the local scale and all the ancestors'.</summary>
    public Vector3 Scale => Fresh().scale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh().matrix;

    /// <summary>Changes whenever the world placement does, so that others can cache what they derive from it.</summary>
    public int Version => Fresh().version;

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (!parent.IsAlive || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{SceneObject}\" cannot go under \"{parent.SceneObject}\".");

        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, Scale);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (SceneObject.IsInScene)
            Scenes.Roots.Add(SceneObject);

        MarkStale();
        if (keepWorldPlacement)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            LocalScale = Divide(worldScale, parent?.Scale ?? Vector3.One);
        }

        SceneObject.FollowAncestors();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path such as "Body/Eye", active or not. The empty path is this one.</summary>
    public Transform? FindChild(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.SceneObject.Name) && child.FindChild(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 step) => Position += Vector3.Transform(step, Rotation);

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromAngles(angles));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation)), localScale);
    }

    internal void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (SceneObject.IsInScene)
            Scenes.Roots.Remove(SceneObject);
        Parent = null;
    }

    /// <summary>An axis scaled to nothing keeps the value, so that no NaN enters the tree.</summary>
    static Vector3 Divide(Vector3 value, Vector3 by) =>
        value / new Vector3(by.X == 0 ? 1 : by.X, by.Y == 0 ? 1 : by.Y, by.Z == 0 ? 1 : by.Z);

    void MarkStale()
    {
        if (stale)
            return;

        stale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    Transform Fresh()
    {
        if (stale)
            Recompute();
        return this;
    }

    void Recompute()
    {
        matrix = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = localPosition;
        (rotation, scale) = (localRotation, localScale);
        if (Parent?.Fresh() is { } parent)
        {
            matrix *= parent.matrix;
            rotation = parent.rotation * localRotation;
            scale *= parent.scale;
        }

        version++;
        stale = false;
    }
}
