using System.Text.RegularExpressions;

namespace Pebbo.Tests;

/// <summary>Where both files lost a value, the player is told and the log names it; what is kept obeys the game's rules.</summary>
public sealed partial class DamagedSaveTests
{
    /// <summary>Each way of breaking a line of the save, given its bytes; null where the line offers no place for it.</summary>
    static readonly Dictionary<string, Func<byte[], byte[]?>> Breaks = new()
    {
        ["a control byte in the key"] = line => line.AsSpan().IndexOf((byte)'"') is >= 0 and var at ? [.. line[..(at + 2)], 0x01, .. line[(at + 2)..]] : null,
        ["a digit changed"] = line => Array.FindLastIndex(line, c => char.IsAsciiDigit((char)c)) is >= 0 and var at
            ? [.. line[..at], (byte)(line[at] == '9' ? '0' : line[at] + 1), .. line[(at + 1)..]]
            : null,
        ["the key's closing quote cut"] = line => IndexOf(line, "\": ") is >= 0 and var at ? [.. line[..at], .. line[(at + 1)..]] : null,
        ["the value's end cut"] = line => line.Length > 12 ? [.. line[..^4]] : null,
    };

    /// <summary>The keys of the stored values that each part of the progress is made of, or may be mended from.</summary>
    static readonly Dictionary<string, string[]> MadeOf = new()
    {
        ["cleared"] = ["CLEARED_STAGE", "USER_DATA"],
        ["at"] = ["CUR_STAGE", "CLEARED_STAGE", "USER_DATA"],
        ["wearing"] = ["CUR_CHARACTER", "USER_DATA"],
        ["coins"] = ["COIN"],
        ["crystals"] = ["GLIMMET"],
        ["owning"] = ["USER_DATA"],
        ["records"] = ["USER_DATA"],
        ["tutorial"] = ["_TUTORIAL_SHOW"],
        ["sfx"] = ["_USE_SFX"],
        ["run ends"] = ["corpse"],
    };

    /// <summary>One file cut short at each of its lines, the other broken at a line of a value past the cut, each way;
    /// the main file and the spare take turns.</summary>
    public static TheoryData<string> BreakWays() => [.. Breaks.Keys];

    [Theory]
    [MemberData(nameof(BreakWays))]
    public void A_file_cut_at_any_line_and_the_other_broken_past_it_loses_nothing_untold(string way)
    {
        Host.ExpectErrors();
        var progress = PlayRichProgress();
        var good = File.ReadAllBytes(MainFile);
        var lines = LinesOf(good);
        var told = 0;
        for (var cut = 1; cut < lines.Length - 1; cut++)
        {
            var past = Enumerable.Range(cut, lines.Length - cut).Where(index => !lines[index].Key.StartsWith("line ", StringComparison.Ordinal)).ToArray();
            if (past is [])
                continue;

            var line = lines[past[cut * 7 % past.Length]];
            if (Breaks[way](good[line.Start..line.End]) is not { } broken)
                continue;

            byte[] shortened = good[..lines[cut].Start], harmed = [.. good[..line.Start], .. broken, .. good[line.End..]];
            var cutMain = cut % 2 == 0;
            told += AssertToldOrWhole(progress, cutMain ? shortened : harmed, cutMain ? harmed : shortened,
                $"{(cutMain ? "the main file" : "the spare")} cut before line {cut}, the other's {line.Key} broken by {way}") ? 1 : 0;
        }

        // Most of these lose a value that both files held: the cut took it from one, the break from the other.
        Assert.True(told > 0, "No loss was ever told.");
    }

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 36)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_cuts_and_breaks_of_both_files_lose_nothing_untold(int seed)
    {
        Host.ExpectErrors();
        var progress = PlayRichProgress();
        var good = File.ReadAllBytes(MainFile);
        var lines = LinesOf(good);
        var random = new Random(seed);
        for (var round = 0; round < 4; round++)
        {
            var at = random.Next(1, good.Length - 1);
            var cut = Array.FindLastIndex(lines, line => line.Start <= at);
            var (line, way) = (lines[random.Next(cut, lines.Length)], Breaks.Keys.ElementAt(random.Next(Breaks.Count)));
            var broken = Breaks[way](good[line.Start..line.End]) ?? [];
            byte[] shortened = good[..at], harmed = [.. good[..line.Start], .. broken, .. good[line.End..]];
            var cutMain = random.Next(2) == 0;
            AssertToldOrWhole(progress, cutMain ? shortened : harmed, cutMain ? harmed : shortened,
                $"seed {seed} round {round}: {(cutMain ? "the main file" : "the spare")} cut at byte {at}, the other's {line.Key} broken by {way}");
        }
    }

    [Fact]
    public void The_losses_found_are_told_and_the_kept_progress_mended()
    {
        Host.ExpectErrors();
        var progress = PlayRichProgress();
        var good = File.ReadAllBytes(MainFile);
        var lines = LinesOf(good);
        var firstEntry = Array.FindIndex(lines, line => !line.Key.StartsWith("line ", StringComparison.Ordinal));
        foreach (var (key, cutBefore, expected) in new[]
        {
            ("COIN", lines[firstEntry + 1].Start, "coins 0"),
            ("USER_DATA", lines.First(line => line.Key == "USER_DATA").Start, "wearing 1 coins"),
            ("CUR_STAGE", lines.First(line => line.Key == "CUR_STAGE").Start, "at 1 "),
        })
        {
            var line = lines.First(line => line.Key == key && IndexOf(good[line.Start..line.End], "_dbl_q9") < 0);
            var spare = (byte[])good.Clone();
            spare[line.Start + IndexOf(good[line.Start..line.End], "\"") + 2] = 0x01;
            Assert.True(AssertToldOrWhole(progress, good[..cutBefore], spare, $"the main file cut before {key}"), $"The loss of {key} is not told.");
            Assert.Contains(expected, RichProgress());
            if (key == "USER_DATA")
                Assert.Contains(Warnings, warning => warning.Contains("costume 1 worn in place of 3", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("corpse", "0xFF in place of the line end")]
    [InlineData("corpse", "a letter in place of the line end")]
    public void An_entry_after_a_line_end_damaged_in_one_file_and_a_broken_key_in_the_other_is_told_lost(string key, string harm)
    {
        // The line before the entry yields its own entry, then breaks where the entry's line began.
        Host.ExpectErrors();
        var progress = PlayRichProgress();
        var good = File.ReadAllBytes(MainFile);
        var line = LinesOf(good).First(line => line.Key == key && IndexOf(good[line.Start..line.End], "_dbl_q9") < 0);
        byte[] main = [.. good[..(line.Start - 1)], harm.StartsWith("0xFF", StringComparison.Ordinal) ? (byte)0xFF : (byte)'x', .. good[line.Start..]];
        var spare = (byte[])good.Clone();
        spare[line.Start + IndexOf(good[line.Start..line.End], "\"") + 2] = 0x01;

        Assert.True(AssertToldOrWhole(progress, main, spare, $"{harm} before {key} in the main file, its key broken in the spare"));
    }

    /// <summary>Starts the game on the two files: either the whole progress is kept and nothing told, or the player is told
    /// and the log names a value that each lost part is made of. Either way the kept progress obeys the game's rules, and
    /// the next start finds it again, whole and without a word.</summary>
    /// <returns>Whether a loss was told.</returns>
    bool AssertToldOrWhole(Dictionary<string, string> progress, byte[] main, byte[] spare, string damage)
    {
        var before = Warnings.Count;
        Host.Restart(() =>
        {
            File.WriteAllBytes(MainFile, main);
            File.WriteAllBytes(SpareFile, spare);
        });

        var kept = RichProgressParts();
        var named = Warnings.Skip(before).SelectMany(warning => Regex.Matches(warning, NamingLost).SelectMany(found =>
            Regex.Matches(found.Groups[1].Value + found.Groups[2].Value, "\"([^\"]*)\"").Select(name => name.Groups[1].Value))).ToList();
        var lost = progress.Keys.Where(part => progress[part] != kept[part]).ToArray();
        Assert.True(lost is [] || Prefs.IsPartLost, $"After {damage}, {string.Join(", ", lost)} changed untold: {RichProgress()}");
        var stretches = Warnings.Skip(before).SelectMany(warning => Regex.Matches(warning, "whatever stood (?:after \"([^\"]*)\"|before \"([^\"]*)\"|between \"([^\"]*)\" and \"([^\"]*)\"|anywhere)"))
            .Select(found => (After: found.Groups[1].Value + found.Groups[3].Value, Before: found.Groups[2].Success || found.Groups[4].Success ? found.Groups[2].Value + found.Groups[4].Value : null))
            .ToArray();
        foreach (var part in lost)
        {
            // An entry that no file shows at all is named by the stretch of keys it stood in, which may run on from the end
            // of one section into the start of the next.
            Assert.True(
                MadeOf[part].Any(key => named.Contains(key) || stretches.Any(stretch => stretch.Before is null
                    ? string.CompareOrdinal(stretch.After, key) < 0
                    : string.CompareOrdinal(stretch.After, stretch.Before) < 0
                        ? string.CompareOrdinal(stretch.After, key) < 0 && string.CompareOrdinal(key, stretch.Before) < 0
                        : string.CompareOrdinal(stretch.After, key) < 0 || string.CompareOrdinal(key, stretch.Before) < 0)),
                $"After {damage}, {part} changed, but the log names only {string.Join(", ", named)} and {string.Join("; ", stretches)}.");
        }

        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.True(Data.HasCharacter(Data.CurCharacter), $"After {damage}, costume {Data.CurCharacter} is worn but not owned.");
        Assert.True(Data.IsUnlockedStage(Data.CurStage), $"After {damage}, the current stage {Data.CurStage} is locked.");
        Assert.True(
            Enumerable.Range(1, 40).All(stage => Data.GetStageData(stage) is null || Data.IsClearedStage(stage)),
            $"After {damage}, a record stands for a stage not cleared: {RichProgress()}");

        var told = Prefs.IsPartLost;
        Host.Restart();
        Assert.Equal(kept, RichProgressParts());
        Assert.False(Prefs.IsPartLost, $"A loss is told again at the start after {damage}.");
        return told;
    }

    /// <summary>Twelve stages cleared with a record each, coins, crystals, three costumes with the third worn, the
    /// thirteenth stage current, the tutorial done, a setting changed and the ends of runs.</summary>
    Dictionary<string, string> PlayRichProgress()
    {
        for (var stage = 1; stage <= 12; stage++)
        {
            (GlobalGameData.instance.Coin, GlobalGameData.instance.Glimmet, GameScore.instance.Score) = (0, stage % 4, 100 * stage);
            Data.CurStage = stage;
            Data.UpdateClearRecord(stage);
        }

        Data.Coin = 4321;
        Data.Glimmet = 17;
        Data.AddCharacter(2);
        Data.AddCharacter(3);
        Data.CurCharacter = 3;
        Data.CurStage = 13;
        Data.ToggleSFX();
        Data.SetTutorialClearFlag();
        Prefs.SetString("corpse", "12.5|30.25");
        Host.Restart();
        var progress = RichProgressParts();
        Assert.Equal("12 13 3 4321 1,2,3", $"{progress["cleared"]} {progress["at"]} {progress["wearing"]} {progress["coins"]} {progress["owning"]}");
        return progress;
    }

    static Dictionary<string, string> RichProgressParts() => new()
    {
        ["cleared"] = $"{Data.ClearedStage}",
        ["at"] = $"{Data.CurStage}",
        ["wearing"] = $"{Data.CurCharacter}",
        ["coins"] = $"{Data.Coin}",
        ["crystals"] = $"{Data.Glimmet}",
        ["owning"] = string.Join(',', Enumerable.Range(1, 12).Where(Data.HasCharacter)),
        ["records"] = string.Join(',', Enumerable.Range(1, 40).Select(stage => Data.GetStageData(stage)).OfType<GameData.StageData>()
            .Select(record => $"{record.stage}:{record.glimmetCount}:{record.highScore}")),
        ["tutorial"] = $"{Data.IsTutorialClear()}",
        ["sfx"] = $"{EncryptedPrefs.GetBool("_USE_SFX", true)}",
        ["run ends"] = Prefs.GetString("corpse"),
    };

    static string RichProgress() => string.Join(' ', RichProgressParts().Select(part => $"{part.Key} {part.Value}"));

    /// <summary>The warnings that name values lost, or kept unproven, at start; and one found bad as it is read.</summary>
    const string NamingLost = "^(?:No file holds a good value of|No file proves) (.*); |^The stored (\"[^\"]*\") is damaged or out of range, and its default";

    static int IndexOf(byte[] bytes, string text) => bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));
}
