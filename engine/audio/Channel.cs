namespace Korvo.Engine;

/// <summary>One of the mixer's places for a sound that is playing.</summary>
sealed class Channel
{
    Score? score;
    float volume;
    float fade;
    float fadeSeconds;
    float gain;
    bool isStopped;
    bool isPaused;

    public SoundItem? Item { get; private set; }

    public bool IsMusic { get; private set; }

    /// <summary>The next sample of the score; negative while the sound waits for its start.</summary>
    public long Position { get; private set; }

    public bool IsFree => score == null;

    /// <summary>True also while paused; false from the moment it is told to stop, though it may still be fading.</summary>
    public bool IsPlaying => !IsFree && !isStopped;

    public bool IsPaused => IsPlaying && isPaused;

    public void Start(SoundItem item, Score score, bool isMusic, float volume, double startSeconds)
    {
        (Item, this.score, IsMusic, this.volume) = (item, score, isMusic, volume);
        (Position, fade, fadeSeconds, isStopped, isPaused) = (Synthesiser.Samples(startSeconds), 1, 0, false, false);
        gain = startSeconds > 0 ? 0 : volume * item.Category.Volume;
    }

    public void Stop(float seconds) => (isStopped, fadeSeconds) = (true, isPaused ? 0 : seconds);

    public void Pause(float seconds) => (isPaused, fadeSeconds) = (true, seconds);

    public void Resume(float seconds) => (isPaused, fadeSeconds) = (false, seconds);

    /// <summary>Adds its next samples to the mix. The gain glides across them, so that even a sudden stop cannot click.</summary>
    public void MixInto(Span<Vector2> mix, Span<Vector2> scratch)
    {
        var (playing, from, startGain) = (score, Position, gain);
        Advance(mix.Length);
        if (playing == null || (startGain == 0 && gain == 0))
            return;

        scratch.Clear();
        Synthesiser.Render(playing, from, scratch);
        for (var i = 0; i < mix.Length; i++)
            mix[i] += scratch[i] * float.Lerp(startGain, gain, (i + 1f) / mix.Length);
    }

    public void Advance(int samples)
    {
        if (score == null)
            return;

        var isFadingOut = isStopped || isPaused;
        if (!isFadingOut || fade > 0)
            Position += samples;

        var step = fadeSeconds > 0 ? samples / (fadeSeconds * Synthesiser.SampleRate) : 1;
        fade = Math.Clamp(fade + (isFadingOut ? -step : step), 0, 1);
        gain = fade * volume * Item!.Category.Volume;
        if ((isStopped && fade == 0) || (!score.Loops && Position >= Synthesiser.Samples(score.Length)))
            score = null;
    }
}
