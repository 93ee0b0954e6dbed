using System.Runtime.InteropServices;

namespace Korvo.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The ids of the sounds and tunes started so far, in order, those of muted categories included.</summary>
    public List<string> PlayedSounds { get; } = [];

    /// <summary>The mix of the frames that <paramref name="run"/> steps, left and right in turn. No others are mixed.</summary>
    public float[] Listen(Action run)
    {
        var samples = new List<float>();
        Audio.IsHeard = true;
        Stepped += MixFrame;
        try
        {
            run();
        }
        finally
        {
            Stepped -= MixFrame;
            Audio.IsHeard = false;
        }

        return [.. samples];

        void MixFrame()
        {
            var start = samples.Count;
            CollectionsMarshal.SetCount(samples, start + Mixer.SampleRate / FramesPerSecond * Mixer.ChannelCount);
            Audio.Mixer.Read(CollectionsMarshal.AsSpan(samples)[start..]);
        }
    }
}
