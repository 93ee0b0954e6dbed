namespace Korvo.Engine;

/// <summary>Where a layer of an animator stands in one of its states; all zero for no state.</summary>
/// <param name="FullPath">The layer's name, a point and the clip's name.</param>
/// <param name="Clip">What the state plays.</param>
/// <param name="NormalizedTime">The time in clip lengths.</param>
public readonly record struct AnimatorState(string? FullPath, Clip? Clip, float NormalizedTime)
{
    public int FullPathHash => FullPath is null ? 0 : Animator.Hash(FullPath);

    public float Length => Clip?.Length ?? 0;

    public bool Loops => Clip?.Loops ?? false;
}
