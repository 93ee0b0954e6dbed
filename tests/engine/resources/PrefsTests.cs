namespace Pebbo.Tests;

public sealed class PrefsTests : IDisposable
{
    readonly HeadlessHost host = new();

    string MainFile => Path.Combine(host.DataFolder, "prefs.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_keep_their_kind_over_a_restart()
    {
        Prefs.SetString("text", "größer \"1\"");
        Prefs.SetInt("int", int.MinValue);
        Prefs.SetFloat("float", 0.1f);
        Prefs.SetFloat("nan", float.NaN);

        host.Restart();

        Assert.Equal(("größer \"1\"", int.MinValue, 0.1f), (Prefs.GetString("text"), Prefs.GetInt("int"), Prefs.GetFloat("float")));
        Assert.True(float.IsNaN(Prefs.GetFloat("nan")));
        Assert.Equal(7, Prefs.GetInt("float", 7));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"strings\":{\"a\":\"b")]
    [InlineData("[1, 2]")]
    [InlineData("{\"strings\":{},\"ints\":{\"coins\":1.5},\"floats\":{}}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        host.ExpectErrors();
        Prefs.SetInt("coins", 42);

        host.Restart(() => File.WriteAllText(MainFile, damage));
        host.Restart();

        Assert.Equal(42, Prefs.GetInt("coins"));
        Assert.Contains("prefs.json", Assert.Single(host.Errors));
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again()
    {
        host.ExpectErrors();
        var obstacle = Directory.CreateDirectory(MainFile + ".tmp");
        Prefs.SetInt("coins", 42);
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => host.Errors.Count > 0, TimeSpan.FromSeconds(30)));

        obstacle.Delete();

        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(30)));
        Assert.Contains("42", File.ReadAllText(MainFile));
    }
}
