namespace Korvo;

/// <summary>A frame animation on a sprite renderer.</summary>
public sealed class SpriteAnimation : FrameAnimation<SpriteRenderer, SpriteAnimationInfo>
{
    public SpriteRenderer? target => sprTarget;

    protected override bool PlaysAfterReset => false;

    /// <summary>Destroys the target's object when that is a <see cref="SpriteObject"/>, and else the animation's own.</summary>
    public void Dispose()
    {
        var shown = sprTarget?.Find<SpriteObject>();
        Release();
        if (shown is not null)
            shown.Dispose();
        else
            SceneObject.DestroyNow();
    }

    protected override void ShowFrame(SpriteAnimationInfo frame, bool snap) => sprTarget?.Sprite = frame.frame;
}
