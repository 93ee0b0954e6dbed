namespace Korvo;

/// <summary>Shows a list of pictures in turn on a target, on game time.</summary>
public abstract class FrameAnimation<TTarget, TFrame> : Component
    where TTarget : Component
    where TFrame : FrameInfo
{
    /// <summary>In seconds. A frame of no length would keep a step from ever ending.</summary>
    const float ShortestFrame = 0.001f;

    public TTarget? sprTarget;
    public int fps = 30;
    public bool useFrameDuration;

    /// <summary>At zero or less the animation stands still.</summary>
    public float speed = 1;

    public bool useLoop = true;
    public bool playOnAwake = true;
    public List<TFrame> frames = [];

    bool hasSprite;
    bool hasAnimation;
    float frameTime;
    float deltaTime;
    int idx;

    /// <summary>Raised after the last frame, looping or not.</summary>
    public event Action? onComplete;

    public bool ready { get; set; }

    public bool isPlaying { get; set; }

    public int totalFrames => frames.Count;

    public int framesPerSecond
    {
        get => fps;
        set => (fps, frameTime) = (value, 1f / value / speed);
    }

    public float animationSpeed
    {
        get => speed;
        set
        {
            speed = value;
            frameTime = TimeOf(idx);
        }
    }

    public bool loop
    {
        get => useLoop;
        set => useLoop = value;
    }

    /// <summary>Whether <see cref="Reset"/> leaves the animation playing.</summary>
    protected abstract bool PlaysAfterReset { get; }

    public void Play()
    {
        Reset();
        isPlaying = true;
    }

    /// <summary>Goes back to the first frame.</summary>
    public void Reset()
    {
        if (hasSprite && frames.Count > 0)
        {
            ShowFrame(frames[0], snap: true);
            if (useFrameDuration)
                frameTime = TimeOf(0);
        }

        (deltaTime, idx, isPlaying) = (0, 0, PlaysAfterReset);
    }

    public void Stop() => isPlaying = false;

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public void GotoAndStop(int frame)
    {
        if (hasSprite)
            ShowFrame(frames[frame], snap: false);
        (deltaTime, idx, isPlaying) = (0, frame, false);
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    protected abstract void ShowFrame(TFrame frame, bool snap);

    /// <summary>Lets go of the target and the listeners for good.</summary>
    protected void Release() => (sprTarget, onComplete, ready, hasSprite, hasAnimation) = (null, null, false, false, false);

    protected override void OnWake()
    {
        hasSprite = sprTarget is not null && frames.Count > 0;
        hasAnimation = hasSprite && fps > 0 && frames.Count > 1;
        frameTime = TimeOf(0);
        isPlaying = false;
        if (playOnAwake)
            Play();
        ready = true;
    }

    protected override void OnFrame()
    {
        if (!hasAnimation || !isPlaying || speed <= 0 || frames.Count == 0)
            return;

        deltaTime += Time.Delta;
        while (hasAnimation && Math.Max(frameTime, ShortestFrame) < deltaTime)
        {
            deltaTime -= Math.Max(frameTime, ShortestFrame);
            if (++idx >= frames.Count)
            {
                (idx, isPlaying) = (0, useLoop);
                onComplete?.Invoke();
            }

            if (useFrameDuration)
                frameTime = TimeOf(idx);
            if (isPlaying && hasAnimation)
                ShowFrame(frames[idx], snap: true);
        }
    }

    float TimeOf(int frame) => (useFrameDuration && frame < frames.Count ? frames[frame].duration : 1f / fps) / speed;
}
