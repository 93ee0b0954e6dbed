namespace Korvo.Engine;

/// <summary>A chord that the accompaniment of a score takes its notes from; its steps are semitones above the root.</summary>
readonly record struct Chord(int Root, int[] Steps)
{
    public static Chord Parse(string name)
    {
        var (root, kind) = Pitches.SplitLetter(name);
        return new(root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"'{name}' is not a chord"),
        });
    }

    /// <summary>The root (1), third (3) or fifth (5), or the same an octave higher (8, 10, 12).</summary>
    public int Degree(int degree, int lowest) => Pitches.Fold(Root, lowest) + degree switch
    {
        1 or 3 or 5 => Steps[degree / 2],
        8 or 10 or 12 => Steps[(degree - 7) / 2] + 12,
        _ => throw new FormatException($"a chord has no note {degree}"),
    };

    /// <summary>All notes of the chord within one octave, so that chords in a row lie close together.</summary>
    public IEnumerable<int> Voicing(int lowest)
    {
        var root = Root;
        return Steps.Select(step => Pitches.Fold(root + step, lowest));
    }
}
