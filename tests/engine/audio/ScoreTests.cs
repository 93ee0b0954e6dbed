/*
 * Checks the score notation from text to sound. Score.Parse turns text into notes with start,
 * length and pitch, or throws a FormatException that names the line; Synthesiser.Render turns a
 * parsed score into samples from any position. The first two tests look at the parsed result, the
 * last two at the samples.
 */
namespace Pebbo.Tests;

public class ScoreTests
{
    const string Head = "tempo 60 in 4\nvoice v flute 1 from C4\n";

    /// <summary>Each expected note is "start:length:hertz".</summary>
    [Theory]
    [InlineData("v A4 - . A5 | - Bb3", "0:2:440 3:3:880 6:2:233")]
    [InlineData("v A4+C#5 -", "0:4:440 0:4:554")]
    [InlineData("chords Am G\nv 1 3 5 8", "0:1:440 1:1:523 2:1:587 3:1:784")]
    [InlineData("chords F\nv *", "0:4:349 0:4:440 0:4:262")]
    [InlineData("chords C | D\nv 1", "0:4:262 4:4:294")]
    [InlineData("[One]\nchords C\nv 1\n[Two]\nchords D\n[Three]\nv .", "0:4:262 4:4:294")]
    [InlineData("swing 0.75\r\nv A4 A4 . . . . . .\r\n", "0:0.75:440 0.75:0.25:440")]
    public void The_notation_gives_each_note_its_time_and_pitch(string text, string expected)
    {
        // In "v A4 - . A5 | - Bb3" the first bar has four slots of 1 s and the second two of 2 s.
        // A5 starts at 3 and is held through the first slot of the next bar, hence 1 + 2 = 3 s.
        var notes = Score.Parse(Head + text).Notes.ToArray();

        Assert.Equal(expected.Split(' '), notes.Select(n => FormattableString.Invariant($"{n.Start}:{n.Length}:{n.Pitch:F0}")));
    }

    [Theory]
    [InlineData("v A4\nv H4\nv A4", "line 4: 'H4'")]
    [InlineData("w A4", "line 3: cannot read 'w A4'")]
    [InlineData("voice w kazoo 1", "line 3: there is no instrument 'kazoo'")]
    [InlineData("v 1", "line 3: there are no chords")]
    [InlineData("chords C | C | C\nv 1 | 1", "line 4: the 2 bars of 'v'")]
    [InlineData("bar 0", "line 3: 0 is not above zero")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => Score.Parse(Head + text)).Message);

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("A3>A5", 476)] // The mean of a slide over two octaves: 220 × 3 / ln 4.
    public void A_note_sounds_at_its_pitch(string note, int waves)
    {
        var second = Render(Score.Parse($"bar 1\nvoice v kalimba 1\nv {note}"), 0, Synthesiser.SampleRate);

        // Each wave crosses zero upwards once, so the crossings in one second give the mean
        // frequency in hertz.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), waves - 2, waves + 2);
    }

    [Fact]
    public void A_loop_sounds_the_same_as_the_score_written_out_twice()
    {
        const string Tune = "bar 1\nvoice v bell 0.5\nv C5 E5 G5 C6";
        // The bar lasts 1 s, so rendering starts 480 samples before the loop wraps and runs on
        // past it. The last note must ring over the restart just as it does into a written second
        // bar.
        const int BeforeSeam = Synthesiser.SampleRate - 480;

        var looped = Render(Score.Parse($"loop\n{Tune}"), BeforeSeam, 9600);
        var writtenOut = Render(Score.Parse($"{Tune}\nv C5 E5 G5 C6"), BeforeSeam, 9600);

        Assert.Equal(writtenOut, looped, (a, b) => Math.Abs(a - b) < 0.001f);
    }

    /// <summary>
    /// Renders count samples from the given sample position and keeps only the first of the two
    /// channels.
    /// </summary>
    static float[] Render(Score score, long position, int count)
    {
        var samples = new Vector2[count];
        Synthesiser.Render(score, position, samples);
        return [.. samples.Select(sample => sample.X)];
    }
}
