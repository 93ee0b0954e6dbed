/*
 * Mixes a fixed set of channels into one stereo stream. Read works in blocks: channels add their
 * samples under the lock, then the reverb and the limiter treat the sum. Start, Stop, Pause and
 * Resume change channels under the same lock, so a request takes effect between blocks. Skip moves
 * the channels on without rendering.
 */
using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>Sums whatever is playing into the stream that the host pulls, from any thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = Synthesiser.SampleRate;

    /// <summary>Samples alternate left and right.</summary>
    public const int ChannelCount = 2;

    const int MaxSounds = 24;
    const int BlockSize = 256;

    readonly Vector2[] scratch = new Vector2[BlockSize];
    readonly Reverb reverb = new();
    readonly Limiter limiter = new();
    readonly Channel[] channels = [.. Enumerable.Range(0, MaxSounds).Select(_ => new Channel())];
    /// <summary>
    /// Guards the channels and the scratch buffer they share; the reverb and limiter are used by
    /// Read alone, outside it.
    /// </summary>
    readonly Lock gate = new();

    /// <summary>Fills the buffer with the next samples, all between -1 and 1.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        // Views each left and right couple as one Vector2, so 1000 floats give 500 pairs, mixed as
        // blocks of 256 and 244.
        var pairs = MemoryMarshal.Cast<float, Vector2>(samples);
        for (var at = 0; at < pairs.Length; at += BlockSize)
        {
            var block = pairs.Slice(at, Math.Min(BlockSize, pairs.Length - at));
            lock (gate)
            {
                foreach (var channel in channels)
                    channel.MixInto(block, scratch.AsSpan(0, block.Length));
            }

            // Runs even when no channel plays, so echoes can ring out. The limiter comes last
            // because the room adds level too.
            reverb.Apply(block);
            limiter.Apply(block);
        }
    }

    /// <summary>Lets time pass without making any samples, for when nobody listens.</summary>
    internal void Skip(double seconds)
    {
        lock (gate)
        {
            foreach (var channel in channels)
                channel.Advance((int)Synthesiser.Samples(seconds));
        }
    }

    internal void Start(SoundItem item, Score score, bool isMusic, float volume, float startSeconds)
    {
        lock (gate)
            TakeChannel().Start(item, score, isMusic, volume, startSeconds);
    }

    internal void Stop(IChannelFilter filter, float fade) => ForEach(filter, fade, (channel, fade) => channel.Stop(fade));

    internal void Pause(IChannelFilter filter, float fade) => ForEach(filter, fade, (channel, fade) => channel.Pause(fade));

    internal void Resume(IChannelFilter filter, float fade) => ForEach(filter, fade, (channel, fade) => channel.Resume(fade));

    internal Channel? FindPlaying(IChannelFilter filter)
    {
        lock (gate)
        {
            foreach (var channel in channels)
            {
                if (channel.IsPlaying && filter.Matches(channel))
                    return channel;
            }
        }

        return null;
    }

    void ForEach(IChannelFilter filter, float fade, Action<Channel, float> action)
    {
        lock (gate)
        {
            foreach (var channel in channels)
            {
                // A sound already told to stop is passed over, so a later request cannot alter its
                // fade.
                if (channel.IsPlaying && filter.Matches(channel))
                    action(channel, fade);
            }
        }
    }

    /// <summary>A free channel or, when all are busy, that of the effect that has played longest.</summary>
    Channel TakeChannel()
    {
        var oldest = channels[0];
        foreach (var channel in channels)
        {
            if (channel.IsFree)
                return channel;
            // Music gives way to whatever comes next, so it is taken only if every channel holds
            // music. Among effects the furthest Position wins: 900 beats 500, and a sound still
            // waiting, being negative, ranks last.
            if (oldest.IsMusic || (!channel.IsMusic && channel.Position > oldest.Position))
                oldest = channel;
        }

        return oldest;
    }
}
