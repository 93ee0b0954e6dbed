namespace Korvo;

/// <summary>Questions to an animator about a layer's focus state: the next one in a transition, else the current one.</summary>
public static class AnimatorExtension
{
    public const string BASE_LAYER_NAME = Animator.BaseLayer + ".";

    public static bool HasParameter(this Animator? animator, string name) => animator?.Flags.ContainsKey(name) ?? false;

    public static AnimatorState GetFocusStateInfo(this Animator? animator, int layerIndex = 0) => animator switch
    {
        null => default,
        _ when animator.IsInTransition(layerIndex) => animator.NextState(layerIndex),
        _ => animator.CurrentState(layerIndex),
    };

    public static Clip? GetFocusClipInfo(this Animator? animator, int layerIndex = 0) =>
        animator.GetFocusStateInfo(layerIndex).Clip;

    public static bool IsPlaying(this Animator? animator, int layerIndex = 0) =>
        animator.GetFocusStateInfo(layerIndex) is { Clip: not null } and ({ Loops: true } or { NormalizedTime: < 1 });

    public static bool IsPlaying(this Animator? animator, string stateName, int layerIndex = 0) =>
        animator is not null
        && animator.IsPlaying(layerIndex)
        && animator.GetFocusStateInfo(layerIndex).FullPath == FullPath(animator, stateName, layerIndex);

    public static bool IsPlaying(this Animator? animator, int fullPathHash, int layerIndex) =>
        animator.IsPlaying(layerIndex) && animator.GetFocusStateInfo(layerIndex).FullPathHash == fullPathHash;

    public static float GetAnimatorStateLength(this Animator? animator, int layerIndex = 0) =>
        animator.GetFocusStateInfo(layerIndex).Length;

    /// <summary>The length of the animator's first clip, or of its first of that name, on whichever layer.</summary>
    public static float GetAnimationClipLengh(this Animator? animator, string? clipName = null) =>
        animator?.Clips.FirstOrDefault(clip => clipName is null || clip.Name == clipName)?.Length ?? 0;

    public static float GetNormalizedTime(this Animator? animator, int layerIndex = 0) =>
        animator.GetFocusStateInfo(layerIndex).NormalizedTime;

    public static float GetNormalizedTime(this Animator? animator, int fullPathHash, int layerIndex) =>
        animator.GetFocusStateInfo(layerIndex).FullPathHash == fullPathHash ? animator.GetNormalizedTime(layerIndex) : 0;

    /// <summary>In seconds.</summary>
    public static float GetTime(this Animator? animator, int layerIndex = 0) =>
        animator.GetAnimatorStateLength(layerIndex) * animator.GetNormalizedTime(layerIndex);

    /// <summary>Moves the focus state to a share of its length.</summary>
    public static void SetTime(this Animator? animator, float time, int layerIndex = 0)
    {
        if (animator.GetFocusClipInfo(layerIndex) is { } clip)
            animator?.Play(clip.Name, layerIndex, time);
    }

    static string FullPath(Animator animator, string stateName, int layerIndex) => layerIndex == 0
        ? StringUtil.Concat(BASE_LAYER_NAME, stateName)
        : StringUtil.Concat(animator.LayerName(layerIndex), ".", stateName);
}
