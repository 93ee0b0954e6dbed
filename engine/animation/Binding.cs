namespace Korvo.Engine;

/// <summary>A track's hold on its target, found once so that a frame does no searching.</summary>
abstract class Binding
{
    public abstract void Set(float value);
}

sealed class PropertyBinding<T>(T target, Action<T, float> set) : Binding
{
    public override void Set(float value) => set(target, value);
}

sealed class ScaleBinding(PoseChannel width, PoseChannel height, bool keepsArea) : Binding
{
    public override void Set(float value)
    {
        width.Set(keepsArea && value != 0 ? 1 / value : value);
        height.Set(value);
    }
}
