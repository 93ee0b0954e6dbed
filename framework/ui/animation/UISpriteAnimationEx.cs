namespace Korvo;

/// <summary>A frame animation on a sprite widget, whose frames can be gathered from the atlas by a prefix.</summary>
public sealed class UISpriteAnimationEx : FrameAnimation<SpriteWidget, UISpriteAnimationInfo>
{
    const float DefaultDuration = 0.1f;

    /// <summary>Whether the widget takes the size of each frame.</summary>
    public bool useSnap = true;

    public string framePrefix = "";

    /// <summary>A new prefix rebuilds the frames and plays them from the first.</summary>
    public string namePrefix
    {
        get => framePrefix;
        set
        {
            if (framePrefix == value)
                return;

            framePrefix = value;
            RebuildFrames(DefaultDuration);
            Reset();
        }
    }

    protected override bool PlaysAfterReset => true;

    public void RebuildFrames(float defaultDuration)
    {
        var names = sprTarget?.NamesInAtlas(framePrefix) ?? [];
        frames = names.ConvertAll(name => new UISpriteAnimationInfo(name, defaultDuration));
    }

    protected override void ShowFrame(UISpriteAnimationInfo frame, bool snap)
    {
        sprTarget?.SpriteName = frame.frame;
        if (snap && useSnap)
            sprTarget?.MakePixelPerfect();
    }
}
