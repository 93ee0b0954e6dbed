/*
 * Holds what a ClipState plays: tracks, read by enumerating the clip, and timed events. Being
 * enumerable with Add overloads, it can be filled by a collection initializer.
 */
using System.Collections;

namespace Korvo.Engine;

/// <summary>A named animation: tracks and events, shared by all who play it.</summary>
public sealed class Clip : Asset, IEnumerable<Track>
{
    readonly List<Track> tracks = [];

    public Clip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        // ClipState divides times by the length, so zero must not get through.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, WrapMode) = (name, length, wrapMode);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public bool Loops => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public List<ClipEvent> Events { get; } = [];

    /// <summary>
    /// A ClipState lists the tracks once, when it first binds, so a track added later does not
    /// reach it.
    /// </summary>
    public void Add(Track track) => tracks.Add(track);

    public void Add(IEnumerable<Track> several) => tracks.AddRange(several);

    public void Add(ClipEvent clipEvent) => Events.Add(clipEvent);

    public IEnumerator<Track> GetEnumerator() => tracks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
