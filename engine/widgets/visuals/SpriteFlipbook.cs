namespace Korvo.Engine.Widgets;

/// <summary>Leafs through the sprites of a widget's atlas that share a prefix, on real time.</summary>
public class SpriteFlipbook : Component
{
    const float LongestStep = 1;

    SpriteWidget? widget;
    List<string> names = [];
    int index;
    float gathered;

    public string NamePrefix { get; set; } = "";

    public int FramesPerSecond { get; set; } = 30;

    public bool Loops { get; set; } = true;

    /// <summary>Whether the widget takes the size of each frame.</summary>
    public bool Snaps { get; set; } = true;

    public bool IsPlaying { get; set; } = true;

    protected override void OnFirstFrame()
    {
        widget = Require<SpriteWidget>();
        names = widget.NamesInAtlas(NamePrefix);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || widget is null || names.Count < 2 || FramesPerSecond < 1)
            return;

        var frameTime = 1f / FramesPerSecond;
        for (gathered += Math.Min(LongestStep, Time.RealDelta); gathered > frameTime; gathered -= frameTime)
        {
            if (++index >= names.Count)
            {
                (index, IsPlaying) = (0, Loops);
                OnWrapped();
            }

            if (!IsPlaying)
                continue;

            widget.SpriteName = names[index];
            if (Snaps)
                widget.MakePixelPerfect();
        }
    }

    /// <summary>After the last frame, looping or not.</summary>
    protected virtual void OnWrapped() { }
}
