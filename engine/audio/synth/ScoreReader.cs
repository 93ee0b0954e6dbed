/*
 * Reads a score line by line into settings, voices and staves, and turns them into notes only when
 * a section ends, at the next line that starts with [ or at the end of the text. So the tempo,
 * swing, volume and voices in force at that moment shape the whole section, even bars written
 * above them. Staves outlive their section: a voice that is not written again repeats its former
 * bars in the next. Read does not reset voices, notes or times, so a reader serves a single text.
 */
using System.Globalization;

namespace Korvo.Engine;

/// <summary>Turns the text of a score into its notes.</summary>
sealed class ScoreReader
{
    const string Chords = "chords";
    const float SoftLevel = 0.55f;

    sealed record Voice(Instrument Instrument, float Level, float Pan, int Lowest);

    sealed record Bar(int Line, string[] Steps);

    readonly Dictionary<string, Voice> voices = [];
    readonly Dictionary<string, List<Bar>> staves = [];
    readonly HashSet<string> writtenInSection = [];
    readonly List<Note> notes = [];
    double barSeconds = 2;
    double beats = 4;
    double swing = 0.5;
    float volume = 1;
    double sectionStart;
    bool loops;
    /// <summary>
    /// Also moved back to a bar's own line while its section is turned into notes, so that a
    /// mistake found late is reported where it was written.
    /// </summary>
    int line;

    public Score Read(string text)
    {
        try
        {
            foreach (var (index, content) in text.Split('\n').Index())
            {
                line = index + 1;
                // Trimming the words also drops the carriage return of Windows line ends.
                ReadLine(content.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }

            EndSection();
            return notes.Count > 0 ? new([.. notes], sectionStart, loops) : throw new FormatException("there are no notes");
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"line {line}: {mistake.Message}", mistake);
        }
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case [['[', ..], ..]:
                EndSection();
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["tempo", var perMinute, "in", var perBar]:
                beats = Positive(perBar);
                barSeconds = beats * 60 / Positive(perMinute);
                break;
            case ["bar", var seconds]:
                barSeconds = Positive(seconds);
                break;
            case ["swing", var share]:
                swing = Positive(share);
                break;
            case ["volume", var share]:
                volume = Positive(share);
                break;
            case ["voice", var name, var instrument, var level, .. var options]:
                voices[name] = WithOptions(new(Instruments.Named(instrument), Positive(level), Pan: 0, Lowest: 60), options);
                break;
            case [var name, _, ..] when name == Chords || voices.ContainsKey(name):
                AddBars(name, words[1..]);
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    /// <summary>
    /// Takes options off the front one by one, so a repeated one overrides the earlier. Pan is
    /// clamped because Synthesiser takes the square roots of 1 - pan and 1 + pan.
    /// </summary>
    static Voice WithOptions(Voice voice, string[] options) => options switch
    {
        [] => voice,
        ["pan", var pan, .. var rest] => WithOptions(voice with { Pan = Math.Clamp(Number(pan), -1, 1) }, rest),
        ["from", var note, .. var rest] => WithOptions(voice with { Lowest = Pitches.Parse(note) }, rest),
        _ => throw new FormatException($"a voice has no option '{options[0]}'"),
    };

    void AddBars(string name, string[] words)
    {
        // The first line of a voice in a section replaces the bars carried over; further lines add
        // to them.
        if (writtenInSection.Add(name))
            staves[name] = [];

        foreach (var bar in string.Join(' ', words).Split('|', StringSplitOptions.TrimEntries))
            staves[name].Add(bar == "" ? throw new FormatException("a bar is empty") : new(line, bar.Split(' ')));
    }

    void EndSection()
    {
        // Without new bars there is nothing to play, so a heading alone neither repeats the old
        // staves nor takes time.
        if (writtenInSection.Count == 0)
            return;

        var barCount = staves.Values.Max(bars => bars.Count);
        foreach (var (name, bars) in staves)
        {
            line = bars[0].Line;
            // Shorter staves repeat to fill the longest, carried-over ones included: 2 bars fit a
            // section of 4, but 3 do not.
            if (barCount % bars.Count != 0)
                throw new FormatException($"the {bars.Count} bars of '{name}' do not fill a section of {barCount}");
            if (name != Chords)
                AddNotes(voices[name], bars, barCount);
        }

        sectionStart += barCount * barSeconds;
        writtenInSection.Clear();
    }

    void AddNotes(Voice voice, List<Bar> bars, int barCount)
    {
        // Notes from this index on are still sounding. A rest moves it to the end of the list, so
        // a - after it lengthens nothing; it starts afresh in each section, so no note is held
        // over from the last one.
        var firstHeld = notes.Count;
        for (var barIndex = 0; barIndex < barCount; barIndex++)
        {
            (line, var steps) = bars[barIndex % bars.Count];
            foreach (var (index, step) in steps.Index())
            {
                var position = barIndex + (double)index / steps.Length;
                if (step != "-")
                {
                    firstHeld = notes.Count;
                    notes.AddRange(NotesOf(step, voice, position));
                }

                var end = Seconds(barIndex + (index + 1.0) / steps.Length);
                for (var held = firstHeld; held < notes.Count; held++)
                    notes[held] = notes[held] with { Length = end - notes[held].Start };
            }
        }
    }

    IEnumerable<Note> NotesOf(string step, Voice voice, double position)
    {
        var level = volume * voice.Level * (step.EndsWith('\'') ? SoftLevel : 1);
        return step.TrimEnd('\'').Split('+').SelectMany(sound => sound.Split('>') switch
        {
            ["."] => [],
            ["x"] => [Play(voice.Instrument.Pitch)],
            ["*"] => ChordAt(position).Voicing(voice.Lowest).Select(semitone => Play(Pitches.Hertz(semitone))),
            [var from, var to] => [Play(Hertz(from)) with { EndPitch = Hertz(to) }],
            _ => [Play(Hertz(sound))],
        });

        Note Play(float pitch) => new(voice.Instrument, Seconds(position), Length: 0, pitch, pitch, level, voice.Pan);

        float Hertz(string name) => Pitches.Hertz(int.TryParse(name, CultureInfo.InvariantCulture, out var degree)
            ? ChordAt(position).Degree(degree, voice.Lowest)
            : Pitches.Parse(name));
    }

    Chord ChordAt(double position)
    {
        if (!staves.TryGetValue(Chords, out var bars))
            throw new FormatException("there are no chords to take the note from");

        var names = bars[(int)position % bars.Count].Steps;
        // In a bar of "C G", position 1.5 gives 0.5 * 2 = 1, thus G. The small addition keeps a
        // fraction such as 2/3, which may come out just below a whole index, from picking the
        // chord before.
        return Chord.Parse(names[(int)(position % 1 * names.Length + 1e-6)]);
    }

    /// <summary>The time of a position in the section, given in bars. Swing stretches the first half of each beat.</summary>
    double Seconds(double position)
    {
        var beat = Math.Floor(position * beats);
        var part = position * beats - beat;
        // A swing of 0.5 leaves times as they are; at 0.6 the middle of a beat, part 0.5, moves to
        // 1 - 2 * 0.5 * 0.4 = 0.6.
        var swung = part < 0.5 ? 2 * part * swing : 1 - 2 * (1 - part) * (1 - swing);
        return sectionStart + (beat + swung) / beats * barSeconds;
    }

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Also turns down NaN, for which the comparison is false.
    /// </summary>
    static float Positive(string word) =>
        Number(word) is > 0 and var number ? number : throw new FormatException($"{word} is not above zero");
}
