/*
 * Saves a short known progress, harms the main file, the spare or both while the host restarts,
 * and checks that the game comes up with the progress it had. PlaySomeStages makes the save and
 * returns a summary of it, the action given to Host.Restart puts the harmed bytes in place, and
 * Progress sums up what the game then holds. Recovery tests restart once more, because the mended
 * files must also load by themselves. Where both files are harmed, the harm has to fall on
 * different keys, so that each value still stands whole in one of them; LinesOf tells which key a
 * line belongs to.
 */
using System.Text.RegularExpressions;

namespace Pebbo.Tests;

/// <summary>A save damaged in one file, or in both at different keys, costs the player nothing, and the damaged bytes
/// are kept beside it.</summary>
public sealed partial class DamagedSaveTests : HostedTest
{
    /// <summary>
    /// The byte order mark test compares Main and Spare, as 0 and 1, with the positions of the two
    /// files in a list, so their order here must stay.
    /// </summary>
    public enum Where { Main, Spare, Both }

    /// <summary>
    /// Looked up at each use, so a call after a restart asks the instance the game holds then, not
    /// one kept from before.
    /// </summary>
    static GameData Data => GameData.instance;

    string MainFile => Path.Combine(Host.DataFolder, "prefs.json");

    string SpareFile => Path.Combine(Host.DataFolder, "prefs.spare.json");

    /// <summary>Each kind of damage, done to the file's text at one key.</summary>
    static readonly Dictionary<string, Func<string, string, string>> Damages = new()
    {
        ["a figure one off"] = (text, key) => Regex.Replace(text, $"\"{key}\": (\\d+)", m => $"\"{key}\": {int.Parse(m.Groups[1].Value) + 1}"),
        ["a check code one letter off"] = (text, key) => Regex.Replace(text, $"(\"{key}_dbl_q9\": \")(.)", m => m.Groups[1].Value + (m.Groups[2].Value == "a" ? "b" : "a")),
        ["a key name damaged"] = (text, key) => text.Replace($"\"{key}\":", $"\"{key[..^1]}#\":"),
        ["the identity damaged"] = (text, _) => Regex.Replace(text, "(\"_Q9_\": \")(.)", m => m.Groups[1].Value + (m.Groups[2].Value == "a" ? "b" : "a")),
        ["the owned costumes edited"] = (text, _) => text.Replace("[1,7]", "[1,6]"),
        ["the file cut short"] = (text, _) => text[..(text.Length / 2)],
        ["no file at all but a folder"] = (_, _) => "",
    };

    /// <summary>
    /// Gives 17 cases: seven kinds of damage to either file, and three to both. Those three use the
    /// key they are given, so the files can be hit at different keys; the other four ignore it and
    /// would hit the same place in both.
    /// </summary>
    public static TheoryData<string, Where> Cases()
    {
        var cases = new TheoryData<string, Where>();
        foreach (var damage in Damages.Keys)
        {
            cases.Add(damage, Where.Main);
            cases.Add(damage, Where.Spare);
        }

        // Damage to both files is survived where it hits different keys.
        foreach (var damage in new[] { "a figure one off", "a check code one letter off", "a key name damaged" })
            cases.Add(damage, Where.Both);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_whole_progress_survives(string damage, Where where)
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        var good = File.ReadAllBytes(MainFile);
        // The files must start out alike, since the bytes of the main file are later compared with
        // the spare as well.
        Assert.Equal(good, File.ReadAllBytes(SpareFile));

        // Filled by Damage during the restart with what each harmed file then held; an empty array
        // means that a folder stood in its place.
        var damaged = new Dictionary<string, byte[]>();
        Host.Restart(() =>
        {
            if (where != Where.Spare)
                Damage(MainFile, "COIN");
            // With both files hit, COIN is spoilt in the main file and CLEARED_STAGE in the spare,
            // so the other file still has a good entry for each.
            if (where != Where.Main)
                Damage(SpareFile, where == Where.Both ? "CLEARED_STAGE" : "COIN");
        });

        Assert.Equal(progress, Progress());
        // This start reads what the first one wrote, so a repair that lived only in memory would
        // fail here.
        Host.Restart();
        Assert.Equal(progress, Progress());
        Assert.Equal(good, File.ReadAllBytes(MainFile));
        Assert.Equal(good, File.ReadAllBytes(SpareFile));
        foreach (var (file, bytes) in damaged)
        {
            // A copy of what was read is kept as damaged; an entry that could not be read is moved aside unread.
            var kept = bytes is [] ? "aside" : "damaged";
            // Finding a single entry after two starts also shows that the mended file was not
            // taken for damaged again.
            var aside = Assert.Single(Directory.GetFileSystemEntries(Host.DataFolder, $"{Path.GetFileName(file)}.{kept}-*"));
            Assert.Matches($@"\.{kept}-\d{{8}}T\d{{6}}Z$", aside);
            if (bytes is [])
                Assert.True(Directory.Exists(aside));
            else
                Assert.Equal(bytes, File.ReadAllBytes(aside));
        }

        void Damage(string file, string key)
        {
            var text = Damages[damage](File.ReadAllText(file), key);
            // A pattern that matches nothing in the save would leave the text as it was, and the
            // case would pass without testing any damage.
            Assert.NotEqual(File.ReadAllText(file), text);
            // The file has to go first, or no folder could be made under its name. That folder
            // gets a child, so it is not empty and a plain delete of it would fail.
            File.Delete(file);
            if (text == "")
                Directory.CreateDirectory(Path.Combine(file, "inside"));
            else
                File.WriteAllText(file, text);
            // Read back from the disk, so that the kept copy is compared with the very bytes the
            // game found.
            damaged[file] = File.Exists(file) ? File.ReadAllBytes(file) : [];
        }
    }

    [Fact]
    public void A_byte_flipped_anywhere_in_one_file_costs_nothing()
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        var good = File.ReadAllBytes(MainFile);
        // The fixed seed draws the same flips in each run, so a failing round can be repeated.
        var random = new Random(16);
        for (var round = 0; round < 40; round++)
        {
            var file = round % 2 == 0 ? MainFile : SpareFile;
            var position = random.Next(good.Length);
            var flipped = (byte[])good.Clone();
            // Next(7) gives 0 to 6, so exactly one of the low seven bits changes and the byte
            // never stays the same. An ASCII byte remains ASCII: bit 0 flipped turns 4 (0x34) into
            // 5 (0x35).
            flipped[position] ^= (byte)(1 << random.Next(7));

            Host.Restart(() => File.WriteAllBytes(file, flipped));
            Assert.Equal(progress, Progress());
            Host.Restart();
            // The message quotes the good save from 60 bytes before the flip, at most 80 bytes of
            // it. Both ends are clamped, as a flip near the start or the end of the file would
            // otherwise make the slice throw.
            Assert.True(
                good.AsSpan().SequenceEqual(File.ReadAllBytes(MainFile)) && good.AsSpan().SequenceEqual(File.ReadAllBytes(SpareFile)),
                $"After a flip at {position} of {Path.GetFileName(file)}, the files do not hold the good save again: "
                + System.Text.Encoding.UTF8.GetString(good.AsSpan(Math.Max(0, position - 60))[..Math.Min(80, good.Length - Math.Max(0, position - 60))]));
        }
    }

    [Fact]
    public void A_stored_value_out_of_range_is_taken_from_the_spare_or_else_its_default()
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        // Taken before the bad values are stored and put back during the restart, so the spare
        // alone still has the good ones.
        var spare = File.ReadAllBytes(SpareFile);

        // These values go in through the game's own store, not by editing the file, so it is their
        // range that must get them refused.
        EncryptedPrefs.SetInt("COIN", -5);
        EncryptedPrefs.SetInt("CLEARED_STAGE", 31);
        EncryptedPrefs.SetInt("CUR_CHARACTER", 99);
        EncryptedPrefs.SetString("USER_DATA", """{"characters":[1,7],"stageDatas":[{"stage":31,"glimmetCount":1,"highScore":2}]}""");
        Host.Restart(() => File.WriteAllBytes(SpareFile, spare));

        Assert.Equal(progress, Progress());
        Host.Restart();
        Assert.Equal(progress, Progress());
        Assert.Single(Directory.GetFiles(Host.DataFolder, "prefs.json.damaged-*"));

        // This time no good spare is put back, so neither file can supply the two values, and the
        // stage falls to 1 and the crystals to 0.
        EncryptedPrefs.SetInt("CUR_STAGE", 0);
        EncryptedPrefs.SetInt("GLIMMET", -1);
        Host.Restart();

        Assert.Equal((1, 0), (Data.CurStage, Data.Glimmet));
    }

    [Theory]
    [InlineData(Where.Main)]
    [InlineData(Where.Spare)]
    [InlineData(Where.Both)]
    public void A_byte_order_mark_at_the_start_is_no_damage(Where where)
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        var good = File.ReadAllBytes(MainFile);
        var marked = new[] { MainFile, SpareFile }.Where((_, index) => where == Where.Both || (int)where == index).ToArray();

        Host.Restart(() =>
        {
            foreach (var file in marked)
                File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. good]);
        });

        Assert.Equal(progress, Progress());
        // The right progress does not prove enough, since mending from the other file would give
        // it too. No loss told, no error about the files and no damaged copy together show that
        // the mark was accepted.
        Assert.False(Prefs.IsPartLost);
        Assert.DoesNotContain(Host.Errors, error => error.Contains("prefs", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(Host.DataFolder, "*.damaged-*"));
    }

    /// <summary>Damage to a file's bytes at the place marked ^ in the text: so many bytes lost there, and others put in.</summary>
    static readonly Dictionary<string, (string At, int Lost, byte[] Put)> Harms = new()
    {
        ["0xFF in a number"] = ("\"COIN\": ^4321", 1, [0xFF]),
        ["0xFF in a check code"] = ("\"CLEARED_STAGE_dbl_q9\": \"^", 1, [0xFF]),
        ["0xFF in a text"] = ("\"USER_DATA\": \"{^", 1, [0xFF]),
        ["0xFF in a key"] = ("\"GLIM^MET\":", 1, [0xFF]),
        ["0xFF in a section's heading"] = ("\"ints\": ^{", 1, [0xFF]),
        ["a section's name damaged"] = ("\"str^ings\"", 1, "x"u8.ToArray()),
        ["0xFF in the digest"] = ("\"digest\": \"^", 1, [0xFF]),
        ["0xFF in the identity"] = ("\"_Q9_\": \"^", 1, [0xFF]),
        ["a comma lost"] = ("\"COIN\": 4321^,", 1, []),
        ["a line break put in a text"] = ("\"USER_DATA\": \"{\\u0022char^", 0, "\n"u8.ToArray()),
        ["a line break lost"] = ("\"CUR_STAGE\": 12,^\n", 1, []),
        ["a brace in a number"] = ("\"CUR_STAGE\": 1^2", 0, "}"u8.ToArray()),
        ["broken UTF-8 in a text"] = ("\"USER_DATA\": \"{\\u0022^", 0, [0xC3, 0x28]),
        ["a key made another's"] = ("\"CUR_^CHARACTER\"", 9, "STAGE"u8.ToArray()),
        ["a section's end lost"] = ("^  },\n  \"ints\"", 5, []),
        ["a quote lost"] = ("^\"COIN_dbl_q9\"", 1, []),
        ["a plain value changed"] = ("\"corpse\": \"1^2", 1, "7"u8.ToArray()),
        ["the file's end lost"] = ("\"digest\": \"^", 200, []),
    };

    /// <summary>Pairs of damage, to the main file and the spare, at different keys.</summary>
    public static TheoryData<string, string> Pairs() => new()
    {
        { "0xFF in a number", "0xFF in a check code" },
        { "0xFF in a text", "0xFF in a key" },
        { "0xFF in a section's heading", "a section's name damaged" },
        { "0xFF in the digest", "0xFF in the identity" },
        { "a comma lost", "a line break put in a text" },
        { "a brace in a number", "broken UTF-8 in a text" },
        { "a key made another's", "0xFF in a number" },
        { "a section's end lost", "a brace in a number" },
        { "a quote lost", "a plain value changed" },
        { "a plain value changed", "0xFF in the digest" },
        { "a line break lost", "0xFF in a text" },
        { "the file's end lost", "0xFF in a check code" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Damage_to_both_files_at_different_keys_costs_nothing_whatever_the_bytes(string main, string spare)
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        var good = File.ReadAllBytes(MainFile);

        AssertRecovered(progress, good, Harmed(good, Harms[main]), Harmed(good, Harms[spare]), $"{main} and {spare}");
    }

    [Fact]
    public void Random_damage_to_both_files_at_different_keys_costs_nothing()
    {
        Host.ExpectErrors();
        var progress = PlaySomeStages();
        var good = File.ReadAllBytes(MainFile);
        var lines = LinesOf(good);
        var random = new Random(28);
        for (var round = 0; round < 60; round++)
        {
            var (first, second) = (random.Next(lines.Length), random.Next(lines.Length));
            // A value and its check code count as one key: harm to COIN in one file and to
            // COIN_dbl_q9 in the other could leave no whole entry. Such a draw is repeated without
            // counting, so 60 rounds are really tested.
            if (lines[first].Key == lines[second].Key)
            {
                round--;
                continue;
            }

            var (main, mainHarm) = RandomHarm(lines[first]);
            var (spare, spareHarm) = RandomHarm(lines[second]);
            AssertRecovered(progress, good, main, spare, $"round {round}: {mainHarm} in the main file, {spareHarm} in the spare");
        }

        (byte[] Bytes, string Harm) RandomHarm((string Key, int Start, int End) line)
        {
            // The place is drawn from the line's own bytes, as Next leaves out its upper bound and
            // line.End is where the line break stands.
            var at = random.Next(line.Start, line.End);
            var other = (byte)random.Next(256);
            // Here lost is the number of bytes taken out at the place, and put is what goes in:
            // replacing a byte loses 1, inserting one loses 0. The file's last line has no break
            // to lose, hence the 0 there. The cut takes everything up to the line break but leaves
            // the break itself.
            var (harm, lost, put) = random.Next(7) switch
            {
                0 => ($"0xFF at {at}", 1, new byte[] { 0xFF }),
                1 => ($"{other:x2} at {at}", 1, [other]),
                2 => ($"{other:x2} put in at {at}", 0, [other]),
                3 => ($"a byte lost at {at}", 1, []),
                4 => ($"a line break put in at {at}", 0, "\n"u8.ToArray()),
                5 => ($"the line break lost after {at}", line.End < good.Length ? 1 : 0, []),
                _ => ($"the line cut short at {at}", line.End - at, []),
            };
            // A lost line break is the one harm that acts at the line's end instead of the drawn
            // place. The harm that puts a break in starts with "a line break", so it is not caught
            // here and keeps its place.
            if (harm.StartsWith("the line break", StringComparison.Ordinal))
                at = line.End;
            return ([.. good[..at], .. put, .. good[(at + lost)..]], $"{harm} ({line.Key})");
        }
    }

    /// <summary>Starts the game on the two damaged files: the progress is whole, nobody is told of a loss, and the next
    /// start finds both files holding what they held before the damage, every key's value with them.</summary>
    /// <remarks>Space between the entries may differ, as in a file that lost a line break and is whole all the same.</remarks>
    void AssertRecovered(string progress, byte[] good, byte[] main, byte[] spare, string damage)
    {
        Host.Restart(() =>
        {
            File.WriteAllBytes(MainFile, main);
            File.WriteAllBytes(SpareFile, spare);
        });

        Assert.True(progress == Progress(), $"After {damage}: {Progress()}");
        // A whole progress is not enough: the player must not be warned of a loss that did not
        // happen.
        Assert.False(Prefs.IsPartLost, $"A loss is told after {damage}: {string.Join("\n", Warnings)}");
        Host.Restart();
        foreach (var file in new[] { MainFile, SpareFile })
            Assert.True(Compact(good) == Compact(File.ReadAllBytes(file)), $"After {damage}: {File.ReadAllText(file)}");

        // Parsing and writing the text again drops the space between entries but keeps the keys in
        // order with their values, so a moved, missing or changed entry still fails. Text that is
        // not valid JSON throws.
        static string Compact(byte[] json)
        {
            using var document = System.Text.Json.JsonDocument.Parse(json);
            return System.Text.Json.JsonSerializer.Serialize(document.RootElement);
        }
    }

    /// <summary>
    /// The mark ^ is not in the file: the text is searched without it, and its index is added to
    /// the place found. In "COIN": ^4321 that index is 8, so the byte replaced is the 4. An index
    /// in characters serves as an offset in bytes because these texts are plain ASCII.
    /// </summary>
    static byte[] Harmed(byte[] good, (string At, int Lost, byte[] Put) harm)
    {
        var text = System.Text.Encoding.UTF8.GetBytes(harm.At.Replace("^", ""));
        var at = good.AsSpan().IndexOf(text);
        // Stops a harm whose text the save does not contain, as would happen if PlaySomeStages
        // saved other figures.
        Assert.True(at >= 0, $"The save holds no {harm.At}.");
        at += harm.At.IndexOf('^');
        // The end is clamped because a loss of 200 bytes from the digest on reaches past the end
        // of the file.
        return [.. good[..at], .. harm.Put, .. good[Math.Min(good.Length, at + harm.Lost)..]];
    }

    /// <summary>The lines of a file, each with the key whose entry it holds (a check code's counts as its value's), or its
    /// own number when it holds none.</summary>
    static (string Key, int Start, int End)[] LinesOf(byte[] file)
    {
        var lines = new List<(string, int, int)>();
        for (var start = 0; start < file.Length;)
        {
            // The end is the index of the line break, which is not part of the line. The last line
            // has no break and ends with the file; start then passes the length and the loop
            // stops.
            var end = Array.IndexOf(file, (byte)'\n', start) is >= 0 and var found ? found : file.Length;
            // The [^{] keeps out headings such as "ints": {, which therefore get a line number for
            // a key, as lone braces do.
            var key = Regex.Match(System.Text.Encoding.UTF8.GetString(file[start..end]), "^ *\"([^\"]+)\": [^{]").Groups[1].Value;
            lines.Add((key is "" ? $"line {lines.Count}" : key.Replace("_dbl_q9", ""), start, end));
            start = end + 1;
        }

        return [.. lines];
    }

    /// <summary>What <see cref="PlaySomeStages"/> saved in a build whose digests and cipher were computed by hand.</summary>
    const string EarlierSave = """
        {
          "strings": {
            "CLEARED_STAGE_dbl_q9": "6d8d1401d65e2a2a8e924af6bc1ba059",
            "COIN_dbl_q9": "35a262ff7da90763f89c07a68ca0dd46",
            "CUR_CHARACTER_dbl_q9": "bdea74cb34c230b93a73f054d204b679",
            "CUR_STAGE_dbl_q9": "b59370bf7b17241e5800f549e183f696",
            "GLIMMET_dbl_q9": "d9f997fa3a1cfb32eef17365e0596a27",
            "Test_IsAllPebbo_dbl_q9": "68d156bd1a3d0a71cd2cf9e8f14f89b2",
            "Test_IsAllStages_dbl_q9": "b02f33a3de5bcbfc58130a22d1f9ce8a",
            "USER_DATA": "{\u0022characters\u0022:[1,7],\u0022stageDatas\u0022:[{\u0022stage\u0022:12,\u0022glimmetCount\u0022:3,\u0022highScore\u0022:8800}]}",
            "USER_DATA_dbl_q9": "35cf3b021137ce8918ffe7f215afdc23",
            "_FIRST_REWARD_COSTUME_dbl_q9": "40582eaea88b937f07885e1cb34b1115",
            "_Q9_": "7e08adea4152787557e37ca93092190d",
            "_REVIEW_dbl_q9": "888a0df9ace1ec023ce1a2a1bf1b3e5a",
            "_TUTORIAL_SHOW_dbl_q9": "b08ebed66e28e68c6e71133835944763",
            "_USE_BGM_dbl_q9": "be69e20077006e9ea0635b5bbbb88ac7",
            "_USE_SFX_dbl_q9": "83ba574003c33d3025c2867b821e1082",
            "_USE_SWAP_CONTROL_dbl_q9": "6a8760a6725e687bb0abfdf552bbda10",
            "_USE_VIBRATE_dbl_q9": "b62ea14f5adf53eee08b19be3d94fb1c"
          },
          "ints": {
            "CLEARED_STAGE": 12,
            "COIN": 4321,
            "CUR_CHARACTER": 7,
            "CUR_STAGE": 12,
            "GLIMMET": 3,
            "Test_IsAllPebbo": 0,
            "Test_IsAllStages": 0,
            "_FIRST_REWARD_COSTUME": 1,
            "_REVIEW": 0,
            "_TUTORIAL_SHOW": 1,
            "_USE_BGM": 1,
            "_USE_SFX": 0,
            "_USE_SWAP_CONTROL": 1,
            "_USE_VIBRATE": 1
          },
          "floats": {},
          "digest": "c4dff62b9b89e2e5706800275b95987d125e21ecfe7e319822dc9c1d6164703f"
        }
        """;

    /// <summary>
    /// Holds the stored form fixed: a change to the digest, the check codes, the order of keys or
    /// the spacing would make this text count as damaged or be written back differently.
    /// </summary>
    [Fact]
    public void A_save_of_an_earlier_build_reads_whole_and_stays_as_it_was()
    {
        Host.ExpectErrors();
        Host.Restart(() =>
        {
            File.WriteAllText(MainFile, EarlierSave);
            File.WriteAllText(SpareFile, EarlierSave);
        });

        // Nothing follows "run ends" because this text has no corpse entry, and a missing one
        // reads as empty.
        Assert.Equal("cleared 12 at 12 wearing 7 coins 4321 crystals 3 owning 1,7 record 3 scores 8800 tutorial True sfx False run ends ", Progress());
        Host.Restart();
        Assert.Equal((EarlierSave, EarlierSave), (File.ReadAllText(MainFile), File.ReadAllText(SpareFile)));
        Assert.DoesNotContain(Host.Errors, error => error.Contains("damaged"));
        Assert.Empty(Directory.GetFileSystemEntries(Host.DataFolder, "*.damaged-*"));
    }

    /// <summary>Twelve stages cleared, coins, crystals, a costume bought and worn, a record, a setting changed.</summary>
    string PlaySomeStages()
    {
        // Stage 11 is the starting point; recording stage 12 below brings the cleared stage to 12.
        Data.ClearedStage = 11;
        (GlobalGameData.instance.Coin, GlobalGameData.instance.Glimmet, GameScore.instance.Score) = (4321, 3, 8800);
        Data.CurStage = 12;
        // Takes the run's coins, crystals and score, so those must be set before this call. The
        // save then holds COIN 4321, GLIMMET 3 and a record of 3 and 8800. Damages and Harms
        // search for such texts, "COIN": 4321 and [1,7] among them, so a figure changed here must
        // be changed there too.
        Data.UpdateClearRecord(12);
        Data.AddCharacter(7);
        Data.CurCharacter = 7;
        // Turns the sound effects from their default, on, to off, so that losing the setting would
        // show in the summary.
        Data.ToggleSFX();
        Data.SetTutorialClearFlag();
        Prefs.SetString("corpse", "12.5|30.25");
        // The summary is taken after a restart, so it tells what a start reads from the files, not
        // what was still in memory.
        Host.Restart();
        return Progress();
    }

    /// <summary>
    /// Looks at costumes 1 to 12 and at the crystals of stage 12, which covers what PlaySomeStages
    /// stores; a value saved beyond these needs a place here before its loss can be noticed.
    /// </summary>
    static string Progress() =>
        $"cleared {Data.ClearedStage} at {Data.CurStage} wearing {Data.CurCharacter} coins {Data.Coin} crystals {Data.Glimmet} "
        + $"owning {string.Join(',', Enumerable.Range(1, 12).Where(Data.HasCharacter))} record {Data.GetGlimmetCount(12)} "
        + $"scores {Data.GetTotalScore()} tutorial {Data.IsTutorialClear()} sfx {EncryptedPrefs.GetBool("_USE_SFX", true)} "
        + $"run ends {Prefs.GetString("corpse")}";
}
