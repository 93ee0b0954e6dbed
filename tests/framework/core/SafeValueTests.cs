/*
 * Checks the Safe values, which hold a number or text in memory and, given a sync mode, also store
 * each change. Normal leaves the stored text readable, Encrypt does not, and without a mode
 * nothing is stored. A new object with the same key reads the value back, with its constructor
 * argument as the fallback.
 */
using static Korvo.SafeData;

namespace Pebbo.Tests;

public sealed class SafeValueTests : HostedTest
{
    [Theory]
    [InlineData(SyncMode.Normal)]
    [InlineData(SyncMode.Encrypt)]
    public void Every_change_survives_a_restart_in_another_region(SyncMode mode)
    {
        var huge = -BigInteger.Pow(7, 40);
        new SafeInt(5, "int", mode).Incr(-8);
        new SafeBool(true, "bool", mode).Toggle();
        new SafeFloat(1, "float", mode).Incr(0.25f);
        new SafeDouble(1, "double", mode).Incr(-1.5);
        new SafeBigInteger("big", mode).Incr(huge);
        new SafeString("a", "text", mode).Reset("b");

        Host.Restart(MoveAbroad);

        Assert.Equal(-3, new SafeInt("int", mode).Get());
        // The fallback is the opposite of the stored value, so false can only come from the store.
        Assert.False(new SafeBool(true, "bool", mode).Get());
        Assert.Equal(1.25f, new SafeFloat("float", mode).Get());
        Assert.Equal(-0.5, new SafeDouble("double", mode).Get());
        Assert.Equal(huge, new SafeBigInteger("big", mode).Get());
        Assert.Equal("b", new SafeString("a", "text", mode).Get());
        Assert.Equal(mode == SyncMode.Normal, Prefs.GetString("text") == "b");
    }

    [Fact]
    public void What_cannot_be_read_back_is_replaced_by_the_default()
    {
        EncryptedPrefs.SetInt("edited", 1);
        // Overwrites the number beneath its check code, which no longer matches. The default then
        // replaces 999 in the store as well.
        Prefs.SetInt("edited", 999);
        EncryptedPrefs.SetString("garbled", "AAAA");
        // Decrypts properly but is no number, unlike "garbled", which can't even be decrypted.
        Set("words", "many", SyncMode.Encrypt);

        Assert.Equal(5, new SafeInt(5, "edited", SyncMode.Normal).Get());
        Assert.Equal(5, Prefs.GetInt("edited"));
        Assert.Equal(5, new SafeInt(5, "garbled", SyncMode.Encrypt).Get());
        Assert.Equal(5, new SafeInt(5, "words", SyncMode.Encrypt).Get());
    }

    [Fact]
    public void An_unsynced_number_is_masked_anew_at_each_write_and_never_stored()
    {
        var number = new SafeInt(int.MaxValue, "key");
        var masked = number.GetField<int>("fake");
        // Writes the same value again, and the masked field must still change.
        number.Reset(int.MaxValue);

        Assert.Distinct([masked, number.GetField<int>("fake"), int.MaxValue]);
        Assert.Equal(int.MaxValue, number.Get());
        Assert.False(Prefs.Has("key"));
    }

    [Fact]
    public void Tenths_add_up_exactly()
    {
        var sum = new SafeFloat();
        for (var i = 0; i < 30; i++)
            sum.Incr(0.1f);
        // Adding 0.1f thirty times as a plain float would drift away from 3.
        Assert.Equal(3, sum.Get());

        sum.SetPrecision(10);
        // With a factor of 10 only tenths count: 3.04 becomes 30.4 and then 30, the same as 3.
        Assert.True(sum.Equal(3.04f));
    }

    /// <summary>
    /// Values are rounded, not cut, as -1.9996 would otherwise read -1.999. A value too large stops
    /// at the highest long, and NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(1.05, 1.05)]
    [InlineData(2.0004, 2)]
    [InlineData(-1.9996, -2)]
    [InlineData(5e9, 5e9)]
    [InlineData(1e300, (double)long.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void A_double_keeps_three_places(double set, double read) => Assert.Equal(read, new SafeDouble(set).Get());
}
