namespace Korvo.Engine;

/// <summary>Note names, semitones (middle C, "C4", is 60) and frequencies.</summary>
static class Pitches
{
    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - 69) / 12f);

    /// <summary>Reads a name such as "C4", "F#5" or "Bb2".</summary>
    public static int Parse(string name) => SplitLetter(name) is (var semitone, [>= '0' and <= '8' and var octave])
        ? semitone + 12 * (octave - '0' + 1)
        : throw new FormatException($"'{name}' is not a note");

    /// <summary>Takes the letter and its sharp or flat off the front of a name, as semitones above C.</summary>
    public static (int Semitone, string Suffix) SplitLetter(string name)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"'{name}' does not start with a letter from A to G");

        var natural = "C D EF G A B".IndexOf(name[0]);
        return name switch
        {
            [_, '#', ..] => (natural + 1, name[2..]),
            [_, 'b', ..] => (natural - 1, name[2..]),
            _ => (natural, name[1..]),
        };
    }

    /// <summary>Moves a note by whole octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int semitone, int lowest) => lowest + ((semitone - lowest) % 12 + 12) % 12;
}
