/*
 * Reads a raw recording, drops the seconds asked for from its front and prints one line of figures
 * about the rest. One pass takes the root mean square of each full stretch and another the peak
 * and energy of the samples. The stretch levels then give the share and the longest run of quiet.
 */
using System.Runtime.InteropServices;

namespace Pebbo.Tools;

/// <summary>Measures a recording of the mixer's output: raw 32-bit floats, interleaved stereo at the mixer's rate.</summary>
public sealed record LoudnessVerb() : Verb("loudness", "<file.raw> [from seconds]", "Says how loud a recorded mix is, and where it is quiet.")
{
    /// <summary>The stretch over which the level is taken, in seconds.</summary>
    const float Stretch = 0.25f;

    /// <summary>A stretch whose level stays under this is quiet: about 50 dB under full scale.</summary>
    const float Quiet = 0.003f;

    public override int Run(string[] arguments)
    {
        var (file, from) = (Argument<string>(arguments, 0), Argument<float>(arguments, 1, "0"));
        var frame = Mixer.ChannelCount * sizeof(float);
        var bytes = File.ReadAllBytes(file);
        // Counting in whole frames keeps left and right in step: at 8 bytes a frame, 100 bytes
        // hold 12 frames and the last 4 bytes are dropped.
        var skipped = Math.Min(bytes.Length / frame, (int)(from * Mixer.SampleRate)) * frame;
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(skipped, (bytes.Length - skipped) / frame * frame));
        var perStretch = (int)(Stretch * Mixer.SampleRate) * Mixer.ChannelCount;
        var levels = new List<float>();
        // A tail shorter than a stretch gets no level here, but still counts towards the peak and
        // the overall level.
        for (var at = 0; at + perStretch <= samples.Length; at += perStretch)
        {
            var sum = 0.0;
            foreach (var sample in samples.Slice(at, perStretch))
                sum += sample * sample;
            levels.Add((float)Math.Sqrt(sum / perStretch));
        }

        var (peak, energy) = (0f, 0.0);
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, float.IsFinite(sample) ? Math.Abs(sample) : float.PositiveInfinity);
            energy += sample * sample;
        }

        var quiet = levels.Count(level => level < Quiet);
        // Levels of quiet, quiet, loud, quiet make run 1, 2, 0, 1, so longest is 2 stretches, or
        // 0.50 s.
        var (longest, run) = (0, 0);
        foreach (var level in levels)
            longest = Math.Max(longest, run = level < Quiet ? run + 1 : 0);

        Console.WriteLine(FormattableString.Invariant(
            $"seconds={samples.Length / (float)(Mixer.SampleRate * Mixer.ChannelCount):0.00} peak={peak:0.0000} level={Math.Sqrt(energy / Math.Max(1, samples.Length)):0.0000} loudest={(levels.Count > 0 ? levels.Max() : 0):0.0000} quiet={(levels.Count > 0 ? quiet / (float)levels.Count : 1):0.00} longest-quiet={longest * Stretch:0.00}"));
        return Succeeded;
    }
}
