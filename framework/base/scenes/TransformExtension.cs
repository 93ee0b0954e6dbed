namespace Korvo;

/// <summary>Changes a transform one axis at a time, and acts on its object and its hierarchy.</summary>
public static class TransformExtension
{
    const float TooCloseToAimSquared = 0.1f;

    public static void SetPositionX(this Transform tf, float v) => tf.Position = tf.Position with { X = v };
    public static void SetPositionY(this Transform tf, float v) => tf.Position = tf.Position with { Y = v };
    public static void SetPositionZ(this Transform tf, float v) => tf.Position = tf.Position with { Z = v };
    public static void AddPositionX(this Transform tf, float v) => tf.AddPosition(new(v, 0, 0));
    public static void AddPositionY(this Transform tf, float v) => tf.AddPosition(new(0, v, 0));
    public static void AddPositionZ(this Transform tf, float v) => tf.AddPosition(new(0, 0, v));
    public static void AddPosition(this Transform tf, Vector3 v) => tf.Position += v;

    public static void SetLocalPositionX(this Transform tf, float v) => tf.LocalPosition = tf.LocalPosition with { X = v };
    public static void SetLocalPositionY(this Transform tf, float v) => tf.LocalPosition = tf.LocalPosition with { Y = v };
    public static void SetLocalPositionZ(this Transform tf, float v) => tf.LocalPosition = tf.LocalPosition with { Z = v };
    public static void AddLocalPositionX(this Transform tf, float v) => tf.AddLocalPosition(new(v, 0, 0));
    public static void AddLocalPositionY(this Transform tf, float v) => tf.AddLocalPosition(new(0, v, 0));
    public static void AddLocalPositionZ(this Transform tf, float v) => tf.AddLocalPosition(new(0, 0, v));
    public static void AddLocalPosition(this Transform tf, Vector3 v) => tf.LocalPosition += v;

    public static void SetLocalScaleX(this Transform tf, float v) => tf.LocalScale = tf.LocalScale with { X = v };
    public static void SetLocalScaleY(this Transform tf, float v) => tf.LocalScale = tf.LocalScale with { Y = v };
    public static void SetLocalScaleZ(this Transform tf, float v) => tf.LocalScale = tf.LocalScale with { Z = v };
    public static void AddLocalScaleX(this Transform tf, float v) => tf.AddLocalScale(new(v, 0, 0));
    public static void AddLocalScaleY(this Transform tf, float v) => tf.AddLocalScale(new(0, v, 0));
    public static void AddLocalScaleZ(this Transform tf, float v) => tf.AddLocalScale(new(0, 0, v));
    public static void AddLocalScale(this Transform tf, Vector3 v) => tf.LocalScale += v;

    public static void SetRotationX(this Transform tf, float v) => tf.Angles = tf.Angles with { X = v };
    public static void SetRotationY(this Transform tf, float v) => tf.Angles = tf.Angles with { Y = v };
    public static void SetRotationZ(this Transform tf, float v) => tf.Angles = tf.Angles with { Z = v };

    /// <summary>Goes by the state in the scene, so under an inactive parent an object always counts as off.</summary>
    public static void ToggleActive(this Transform tf, bool? active = null)
    {
        if (active != tf.SceneObject.IsActiveInScene)
            tf.SceneObject.Active = !tf.SceneObject.IsActiveInScene;
    }

    /// <inheritdoc cref="SceneObjectExtension.ToggleItems"/>
    public static void ToggleItems(this IReadOnlyList<Transform> items, int index, bool onlyOne = false, bool reversed = false)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].ToggleActive(SceneObjectExtension.IsItemShown(i, index, onlyOne, reversed));
    }

    /// <summary>Reaches every descendant, active or not.</summary>
    public static void SetLayer(this Transform tf, int layer)
    {
        tf.SceneObject.Layer = layer;
        foreach (var child in tf.Children)
            child.SetLayer(layer);
    }

    /// <summary>The rotation that would face the target; no rotation when the target is very close.</summary>
    public static Quaternion LookRotation(this Transform tf, Vector3 targetPos)
    {
        var way = targetPos - tf.Position;
        if (way.LengthSquared() <= TooCloseToAimSquared)
            return Quaternion.Identity;

        // A world matrix faces along -z. Straight up or down, the transform's own up cannot tell the roll.
        var up = Vector3.Cross(way, tf.Up).Direction() == Vector3.Zero ? tf.Forward : tf.Up;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -way, up));
    }

    /// <summary>The position plus the centre of the sphere or else the box collider, neither turned nor scaled.</summary>
    public static Vector3 GetCenterPosition(this Transform tf) =>
        tf.Position + (tf.Find<SphereCollider>()?.Center ?? tf.Find<BoxCollider>()?.Center ?? Vector3.Zero);

    public static List<string> GetAnimationNames(this Transform tf) =>
        [.. tf.Find<ClipPlayer>()?.States.Select(state => state.Name) ?? []];
}
