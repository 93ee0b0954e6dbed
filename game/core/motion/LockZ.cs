/// <summary>Keeps its object at the depth at which it started, whatever moves it.</summary>
public sealed class LockZ : Component
{
    float z;

    protected override void OnFirstFrame() => z = Transform.Position.Z;

    protected override void OnLateFrame() => Transform.SetPositionZ(z);
}
