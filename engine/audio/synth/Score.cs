namespace Korvo.Engine;

/// <summary>One note of a score. Times are in seconds, pitches in hertz, and pan runs from -1 (left) to 1 (right).</summary>
public readonly record struct Note(
    Instrument Instrument, double Start, double Length, float Pitch, float EndPitch, float Level, float Pan)
{
    /// <summary>When the note has died away.</summary>
    public double End => Start + Length + Instrument.Release;
}

/// <summary>A tune or an effect, as the notes that the synthesiser plays.</summary>
public sealed class Score(Note[] notes, double length, bool loops)
{
    public ReadOnlySpan<Note> Notes => notes;

    public bool Loops => loops;

    /// <summary>Seconds until the score repeats or, if it plays once, until its last note has died away.</summary>
    public double Length { get; } = loops ? length : notes.Select(note => note.End).DefaultIfEmpty().Max();

    /// <summary>Reads the notation described in docs/sound.md.</summary>
    /// <exception cref="FormatException">The text has a mistake; the message gives its line.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}
