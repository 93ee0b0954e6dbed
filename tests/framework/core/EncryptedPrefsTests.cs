/*
 * Checks that encrypted preferences survive restarts and that edited, corrupt or unverifiable data
 * never passes for a stored value. Values are written through EncryptedPrefs, while Prefs shows
 * the raw entries beneath and the two files in the data folder show what reached the disk.
 * Host.Restart ends one run and starts the next, and an action passed to it can edit the files or
 * change the region in between. Replacement cipher settings are registered with Content before a
 * restart, which makes them take effect.
 */
using ValueType = Korvo.EncryptedPrefs.ValueType;

namespace Pebbo.Tests;

public sealed class EncryptedPrefsTests : HostedTest
{
    [Fact]
    public void Values_survive_a_restart_in_another_region()
    {
        EncryptedPrefs.SetInt("int", -5);
        EncryptedPrefs.SetFloat("float", -1f / 3);
        EncryptedPrefs.SetBool("bool", true);
        EncryptedPrefs.SetString("text", "Mimo läuft");

        Host.Restart(MoveAbroad);

        Assert.Equal((-5, -1f / 3), (EncryptedPrefs.GetInt("int"), EncryptedPrefs.GetFloat("float")));
        Assert.Equal((true, "Mimo läuft"), (EncryptedPrefs.GetBool("bool"), EncryptedPrefs.GetString("text")));
    }

    [Fact]
    public void The_check_code_covers_key_kind_build_install_and_value()
    {
        EncryptedPrefs.SetInt("COIN", 5);

        var privateKey = CipherSettings.instance.checkCodePrefix + Prefs.GetString("_Q9_");
        Assert.Equal(27 + 32, privateKey.Length);
        // The check code sits beside the value under its own key. It is the MD5 of key, kind,
        // private key and value joined by underscores, so changing one of the four invalidates the
        // entry. The private key is the prefix from the settings, 27 characters, followed by 32
        // characters kept in the preferences themselves.
        Assert.Equal(ConvertUtil.MD5($"COIN_int_{privateKey}_5"), Prefs.GetString("COIN_dbl_q9"));
    }

    /// <summary>
    /// Three ways to break the match: another value, a check code that can't be found under its
    /// key, and a stored part of the private key that is one character longer.
    /// </summary>
    [Theory]
    [InlineData("\"COIN\": 5", "\"COIN\": 6")]
    [InlineData("COIN_dbl_q9", "COIN_gone")]
    [InlineData("\"_Q9_\": \"", "\"_Q9_\": \"0")]
    public void A_value_edited_in_both_files_reads_as_its_default(string original, string edited)
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetInt("COIN", 5);

        Host.Restart(() =>
        {
            // Both files get the same edit, so neither is left with an entry that still verifies.
            // Replace does nothing when the text is not found, so a change in the JSON spacing
            // would leave 5 readable and fail the test.
            foreach (var file in new[] { "prefs.json", "prefs.spare.json" }.Select(name => Path.Combine(Host.DataFolder, name)))
                File.WriteAllText(file, File.ReadAllText(file).Replace(original, edited));
        });

        Assert.Equal(7, EncryptedPrefs.GetInt("COIN", 7));
    }

    [Fact]
    public void An_entry_bad_in_both_files_is_dropped_from_both_and_told_once()
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetInt("COIN", 5);
        EncryptedPrefs.SetInt("GLIMMET", 3);
        var files = new[] { "prefs.json", "prefs.spare.json" }.Select(name => Path.Combine(Host.DataFolder, name)).ToArray();

        Host.Restart(() =>
        {
            foreach (var file in files)
                File.WriteAllText(file, File.ReadAllText(file).Replace("\"COIN\": 5", "\"COIN\": 6"));
        });
        // Only the edited entry is lost: COIN falls back to 7 while GLIMMET keeps its 3.
        // IsPartLost is true in the run that finds the damage and false again two restarts later.
        Assert.Equal((7, 3, true), (EncryptedPrefs.GetInt("COIN", 7), EncryptedPrefs.GetInt("GLIMMET"), Prefs.IsPartLost));
        Assert.Single(Warnings, warning => warning.Contains("\"COIN\""));

        Host.Restart();
        // Taken before one more restart, so that the last comparison proves that a cleaned start
        // sets no further copies aside. There are two, one for each file.
        var kept = Directory.GetFiles(Host.DataFolder, "*.damaged-*").Order().ToArray();
        Host.Restart();

        Assert.Equal((7, 3, false), (EncryptedPrefs.GetInt("COIN", 7), EncryptedPrefs.GetInt("GLIMMET"), Prefs.IsPartLost));
        Assert.All(files, file => Assert.DoesNotContain("COIN", File.ReadAllText(file)));
        Assert.Equal(2, kept.Length);
        Assert.Equal(kept, Directory.GetFiles(Host.DataFolder, "*.damaged-*").Order());
    }

    [Fact]
    public void What_is_saved_after_deleting_all_is_still_there_at_the_next_start()
    {
        EncryptedPrefs.SetInt("before", 1);
        EncryptedPrefs.DeleteAll();
        EncryptedPrefs.SetInt("after", 2);

        // Only a restart shows that the value written after the deletion can still be verified
        // from disk.
        Host.Restart();

        Assert.Equal((false, 2), (EncryptedPrefs.HasKey("before"), EncryptedPrefs.GetInt("after")));
    }

    [Fact]
    public void Arrays_have_their_stored_texts_and_come_back()
    {
        // These texts are the format of arrays already saved, so a change to one of them means
        // that existing saves no longer read back.
        Check([1, -1], "AQEAAAD/////", ValueType.IntArray, EncryptedPrefs.SetIntArray, EncryptedPrefs.GetIntArray);
        Check<int>([], "AQ==", ValueType.IntArray, EncryptedPrefs.SetIntArray, EncryptedPrefs.GetIntArray);
        Check([0.5f], "AAAAAD8=", ValueType.FloatArray, EncryptedPrefs.SetFloatArray, EncryptedPrefs.GetFloatArray);
        Check([true, false, true], "AgMAAAAF", ValueType.BoolArray, EncryptedPrefs.SetBoolArray, EncryptedPrefs.GetBoolArray);
        Check<bool>([], "AgAAAAA=", ValueType.BoolArray, EncryptedPrefs.SetBoolArray, EncryptedPrefs.GetBoolArray);
        // The items follow the bar with nothing between them, so their lengths must come from the
        // part before it. A null comes back as null, not as an empty text.
        Check(["ab", null!, "c"], "AwIAAQ==|abc", ValueType.StringArray,
            EncryptedPrefs.SetStringArray, EncryptedPrefs.GetStringArray);
        // An item may itself be a bar, so a reader must split at the first one only.
        Check(["|"], "AwE=||", ValueType.StringArray, EncryptedPrefs.SetStringArray, EncryptedPrefs.GetStringArray);
        Check<string>([], "Aw==|", ValueType.StringArray, EncryptedPrefs.SetStringArray, EncryptedPrefs.GetStringArray);

        static void Check<T>(T[] items, string text, ValueType type, Func<string, T[], T[]> set, Func<string, T[]?, T[]> get)
        {
            set("list", items);
            Assert.Equal(text, Prefs.GetString("list"));
            Assert.Equal(items, get("list", null));
            Assert.Equal(type, EncryptedPrefs.GetValueType("list", text));
        }
    }

    [Theory]
    [InlineData("not base64")]
    [InlineData("Awk=|short")]
    [InlineData("Av////8A")]
    public void A_corrupt_array_reads_as_empty_with_an_error(string stored)
    {
        Host.ExpectErrors();
        // While the key is missing, the default fills an array of the asked size. Once a corrupt
        // text is stored, the result is empty instead, even with the same default.
        Assert.Equal([9, 9, 9], EncryptedPrefs.GetIntArray("list", 9, size: 3));
        EncryptedPrefs.SetString("list", stored);

        Assert.Empty(EncryptedPrefs.GetIntArray("list", 9, size: 3));
        Assert.Empty(EncryptedPrefs.GetBoolArray("list"));
        Assert.Empty(EncryptedPrefs.GetStringArray("list"));
        // The getters log in the order they are called, which puts the message of GetStringArray
        // at index 2.
        Assert.Equal("[KORVO::EncryptedPrefs] GetStringArray:: Corrupt preference file for list", Host.Errors[2]);
    }

    [Fact]
    public void A_text_item_too_long_for_its_length_byte_is_refused()
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetStringArray("list", [new('a', 255)]);
        // A byte counts to 255, so 256 characters don't fit. The whole call is refused with one
        // error, and the array stored before stays.
        EncryptedPrefs.SetStringArray("list", [new('b', 256)]);

        Assert.Equal([new('a', 255)], EncryptedPrefs.GetStringArray("list"));
        Assert.Single(Host.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("t7Lq-vN2x.Hd9s%Wm4c#Ge8z$U")]
    public void Without_cipher_settings_nothing_is_written_and_the_reason_is_kept(string prefix)
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetInt("COIN", 5);
        Host.Restart();
        // Files() reads lazily, so ToArray is needed to hold the bytes of this moment. Without it
        // the later comparison would read the files anew on both sides and always succeed.
        var saved = Files().ToArray();

        Content.Add(nameof(CipherSettings), () => new CipherSettings { checkCodePrefix = prefix });
        Host.Restart();
        Assert.Throws<CipherSettingsException>(() => EncryptedPrefs.GetInt("COIN", 7));
        Assert.Throws<CipherSettingsException>(() => EncryptedPrefs.SetInt("COIN", 6));
        // Even a plain, unencrypted write must not reach the disk while the settings are unusable.
        // Prefs.Fault keeps the reason, and no set-aside copies appear in the folder.
        Prefs.SetInt("other", 1);
        Host.Restart();

        Assert.IsType<CipherSettingsException>(Prefs.Fault);
        Assert.Equal(saved, Files());
        Assert.Equal(Names, Directory.GetFileSystemEntries(Host.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_changed_check_code_prefix_sets_the_old_files_aside_before_a_fresh_start()
    {
        Host.ExpectErrors();
        EncryptedPrefs.SetInt("COIN", 5);
        Host.Restart();
        var saved = Files().ToArray();

        // Long enough to be accepted but different, so the old check codes no longer match. The
        // start then succeeds with nothing stored, and the previous files survive under new names.
        Content.Add(nameof(CipherSettings), () => new CipherSettings { checkCodePrefix = new string('n', 27) });
        Host.Restart();
        Assert.Equal(7, EncryptedPrefs.GetInt("COIN", 7));
        EncryptedPrefs.SetInt("COIN", 1);
        Host.Restart();

        Assert.Equal(1, EncryptedPrefs.GetInt("COIN"));
        // Single also proves that the second restart, with matching codes by then, sets nothing
        // more aside.
        Assert.Equal(saved, Names.Select(name =>
            File.ReadAllBytes(Assert.Single(Directory.GetFiles(Host.DataFolder, name + ".damaged-*")))));
    }

    /// <summary>
    /// Each refused row spoils one value of the accepted last row, which has a prefix of 27
    /// characters, a key of 32 and a vector of 16. The message must name the value at fault.
    /// </summary>
    [Theory]
    [InlineData("t7Lq-vN2x.Hd9s%Wm4c#Ge8z$U", "k#4wq8$ep.Rz-my%k#4wq8$ep.Rz-my%", "%ym-zR.pe$8qw4#k", "check code prefix")]
    [InlineData(null, "k#4wq8$ep.Rz-my%k#4wq8$ep.Rz-my%", "%ym-zR.pe$8qw4#k", "check code prefix")]
    [InlineData("t7Lq-vN2x.Hd9s%Wm4c#Ge8z$Ub", "short", "%ym-zR.pe$8qw4#k", "cipher key")]
    [InlineData("t7Lq-vN2x.Hd9s%Wm4c#Ge8z$Ub", "k#4wq8$ep.Rz-my%k#4wq8$ep.Rz-my%", "", "cipher vector")]
    [InlineData("t7Lq-vN2x.Hd9s%Wm4c#Ge8z$Ub", "k#4wq8$ep.Rz-my%k#4wq8$ep.Rz-my%", "%ym-zR.pe$8qw4#k", null)]
    public void Cipher_settings_that_cannot_serve_are_refused_before_the_game_starts(string? prefix, string key, string vector, string? problem)
    {
        Host.ExpectErrors();
        Content.Add(nameof(CipherSettings), () => new CipherSettings { checkCodePrefix = prefix!, aesKey = key, aesVector = vector });
        Host.Restart();

        var fault = Record.Exception(CipherSettings.Require);

        if (problem is null)
            Assert.Null(fault);
        else
            Assert.Contains(problem, Assert.IsType<ResourceException>(fault).Problem);
    }

    /// <summary>
    /// Kept in sorted order, because the folder listing is sorted before it is compared with this.
    /// </summary>
    static readonly string[] Names = ["prefs.json", "prefs.spare.json"];

    IEnumerable<byte[]> Files() =>
        Names.Select(name => File.ReadAllBytes(Path.Combine(Host.DataFolder, name)));
}
