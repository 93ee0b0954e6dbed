namespace Korvo.Engine;

/// <summary>One curve of a clip and the property it drives, on the object at a path below the player ("" is its own).</summary>
/// <remarks>Places and angles add to the pose the object was built in, and scales multiply it.</remarks>
public sealed class Track : Asset
{
    readonly string path;
    readonly Func<Transform, Pose, Binding> bind;

    Track(string path, Curve curve, Func<Transform, Pose, Binding> bind) => (this.path, Curve, this.bind) = (path, curve, bind);

    internal Curve Curve { get; }

    public static Track X(string path, Curve curve) => OnAxis(path, PoseAxis.X, curve);

    public static Track Y(string path, Curve curve) => OnAxis(path, PoseAxis.Y, curve);

    /// <summary>In degrees counter-clockwise.</summary>
    public static Track Angle(string path, Curve curve) => OnAxis(path, PoseAxis.Angle, curve);

    public static Track ScaleX(string path, Curve curve) => OnAxis(path, PoseAxis.ScaleX, curve);

    public static Track ScaleY(string path, Curve curve) => OnAxis(path, PoseAxis.ScaleY, curve);

    public static Track Scale(string path, Curve curve) => OnBothScales(path, curve, keepsArea: false);

    /// <summary>Scales the height and keeps the area: above 1 stretches, below 1 squashes.</summary>
    public static Track Stretch(string path, Curve curve) => OnBothScales(path, curve, keepsArea: true);

    /// <summary>Switches the object on and off at shares of the clip.</summary>
    public static Track Active(string path, params (float Time, bool Active)[] steps) => Of<Transform>(
        path,
        (target, value) => target.SceneObject.Active = value > 0,
        Curve.Steps([.. steps.Select(step => (step.Time, step.Active ? 1f : 0f))]));

    /// <summary>Drives any property of a component.</summary>
    public static Track Of<T>(string path, Action<T, float> set, Curve curve) where T : class =>
        new(path, curve, (target, _) => new PropertyBinding<T>(target.Require<T>(), set));

    internal Binding Bind(Transform player, Pose pose) => bind(
        player.FindChild(path) ?? throw new InvalidOperationException($"\"{player.SceneObject}\" has no \"{path}\" to animate."),
        pose);

    static Track OnAxis(string path, PoseAxis axis, Curve curve) =>
        new(path, curve, (target, pose) => pose.Channel(target, axis));

    static Track OnBothScales(string path, Curve curve, bool keepsArea) => new(path, curve, (target, pose) =>
        new ScaleBinding(pose.Channel(target, PoseAxis.ScaleX), pose.Channel(target, PoseAxis.ScaleY), keepsArea));
}
