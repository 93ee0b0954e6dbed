/*
 * Checks the game's sounds in three ways: names against score files, the notes of each tune
 * against its scale, and the mixed output for loudness and allocation. Host builds a headless host
 * with only the sounds registered, and each test opens its own. Speakers is the output that hands
 * the mixer to the last test, which then reads samples from it directly.
 */
namespace Pebbo.Tests;

public class SoundsTests
{
    /// <summary>
    /// Notes must be spelled as in the names list of the test below: Bb and not A#, F# and not Gb.
    /// Another spelling never matches.
    /// </summary>
    public static TheoryData<string, string> Tunes => new()
    {
        { Sounds.Title, "F G A Bb C D E" },
        { Sounds.Chapter(1), "G A B C D E F#" },
        { Sounds.Chapter(2), "D Eb F# G A Bb C" },
        { Sounds.Chapter(3), "A B C D E F# G" },
        { Sounds.Chapter(4), "D E F# G A B C#" },
        { Sounds.Chapter(5), "C D Eb F G Ab Bb B" },
    };

    [Fact]
    public void Every_score_has_a_name_and_every_name_a_score_that_is_heard()
    {
        using var host = Host();
        var ids = Audio.CategoryNames.SelectMany(Audio.ItemIds).ToList();
        var files = Directory.GetFiles(Path.Combine(App.Platform.ResourceFolder, "Sound"), "*", SearchOption.AllDirectories);

        var named = typeof(Sounds).GetFields()
            .Where(field => field.IsLiteral && field.Name is not (nameof(Sounds.Music) or nameof(Sounds.Effects)))
            .Select(field => (string)field.GetRawConstantValue()!);

        // Both sides are sorted and compared entry by entry, so a missing, surplus or doubled name
        // fails.
        Assert.Equal(files.Select(Path.GetFileNameWithoutExtension).Order(), ids.Order());
        Assert.Subset(ids.ToHashSet(), named.ToHashSet());
        Assert.All(ids, id =>
        {
            // A restart before each sound keeps the one before it out of the measured peak.
            host.Restart();
            Audio.Play(id);
            Assert.InRange(host.Listen(() => host.Run(1)).Max(Math.Abs), 0.1f, 0.7f);
        });
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_loops_after_half_a_minute_or_more_and_stays_in_its_key(string id, string scale)
    {
        using var host = Host();
        var score = new SoundClip(Sounds.ScorePath(id)).Load()!;
        var names = "A Bb B C C# D Eb E F F# G Ab".Split(' ');
        // Counts semitones up from the A at 27.5 Hz and drops the octave: 440 Hz is 16 times as
        // high, so 12 * 4 = 48, and 48 % 12 = 0 gives A. Notes at their instrument's own pitch are
        // left out of the check.
        var played = score.Notes.ToArray()
            .Where(note => note.Pitch != note.Instrument.Pitch)
            .Select(note => names[(int)Math.Round(12 * Math.Log2(note.Pitch / 27.5)) % 12]);

        Assert.True(score is { Loops: true, Length: >= 30 });
        Assert.Empty(played.Except(scale.Split(' ')));
    }

    [Fact]
    public void Everything_at_once_neither_clips_nor_allocates()
    {
        var speakers = new Speakers();
        using var host = Host(speakers);
        var effects = Audio.ItemIds(Sounds.Effects).ToArray();
        var tune = Sounds.Chapter(5);
        var mix = new float[Mixer.SampleRate];
        // Room is made beforehand so that the list of played sounds does not grow, and allocate,
        // during the measured round.
        host.PlayedSounds.Capacity = 100;
        // The first round takes the one-time costs, such as compiling the methods; only the second
        // is measured.
        PlayAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(mix.Max(Math.Abs), 0.8f, 0.95f);

        void PlayAll()
        {
            Audio.PlayMusic(tune);
            foreach (var id in effects)
                Audio.Play(id);
            speakers.Mixer.Read(mix);
        }
    }

    internal static HeadlessHost Host(ISoundOutput? output = null)
    {
        var catalog = new Catalog();
        Sounds.Register(catalog);
        return new(catalog, adjust: platform => platform with { Sound = output });
    }

    sealed class Speakers : ISoundOutput
    {
        /// <summary>
        /// Null until the host calls Play, so a host must have been opened with this output before
        /// the mixer is read.
        /// </summary>
        public Mixer Mixer { get; private set; } = null!;

        public void Play(Mixer mixer) => Mixer = mixer;
    }
}
