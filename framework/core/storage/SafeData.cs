/*
 * Turns numbers, flags and texts into what EncryptedPrefs can store, as the mode asks. In Normal
 * mode ints and floats keep their own kind there; other numbers, and everything in Encrypt mode,
 * go through the string overloads as text. Reading takes the same way back through GetParsed, and
 * a failure at any step ends in the caller's value. A key must be read in the mode it was written
 * in: an int saved as Normal fails the string check under Encrypt and gives the default.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Korvo;

/// <summary>Keeps the tamper-resistant values in the check-coded store; what cannot be read back gives the default.</summary>
public static class SafeData
{
    /// <summary>
    /// Must stay above zero: SafeBool marks false with -1, which a mask may never equal.
    /// </summary>
    const int LowestMask = 1_000;
    const int HighestMask = 100_000_000;

    /// <summary>Whether a value is stored, and whether it is enciphered there.</summary>
    public enum SyncMode { None, Normal, Encrypt }

    /// <summary>
    /// Used for writing and parsing alike, so stored text does not depend on the device's language.
    /// </summary>
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int Get(string key, int value, SyncMode mode) =>
        mode == SyncMode.Normal ? EncryptedPrefs.GetInt(key, value) : GetParsed(key, value, mode);

    public static void Set(string key, int value, SyncMode mode)
    {
        if (mode == SyncMode.Normal)
            EncryptedPrefs.SetInt(key, value);
        else if (mode == SyncMode.Encrypt)
            Set(key, value.ToString(Invariant), mode);
    }

    /// <summary>
    /// Travels as 1 or 0, and a stored number other than 1 reads as false.
    /// </summary>
    public static bool Get(string key, bool value, SyncMode mode) => Get(key, value ? 1 : 0, mode) == 1;

    public static void Set(string key, bool value, SyncMode mode) => Set(key, value ? 1 : 0, mode);

    public static float Get(string key, float value, SyncMode mode) =>
        mode == SyncMode.Normal ? EncryptedPrefs.GetFloat(key, value) : GetParsed(key, value, mode);

    public static void Set(string key, float value, SyncMode mode)
    {
        if (mode == SyncMode.Normal)
            EncryptedPrefs.SetFloat(key, value);
        else if (mode == SyncMode.Encrypt)
            Set(key, value.ToStringCode(), mode);
    }

    public static double Get(string key, double value, SyncMode mode) => GetParsed(key, value, mode);

    /// <summary>
    /// Keeps three decimals: 1.23456 is stored as 1.235, so a smaller part is lost on reading back.
    /// </summary>
    public static void Set(string key, double value, SyncMode mode) => Set(key, value.ToString("0.000", Invariant), mode);

    public static BigInteger Get(string key, BigInteger value, SyncMode mode) => GetParsed(key, value, mode);

    public static void Set(string key, BigInteger value, SyncMode mode) => Set(key, value.ToString(Invariant), mode);

    public static string Get(string key, string value, SyncMode mode) => mode switch
    {
        SyncMode.Normal => EncryptedPrefs.GetString(key, value),
        SyncMode.Encrypt => Decipher(EncryptedPrefs.GetString(key)) ?? value,
        _ => value,
    };

    public static void Set(string key, string value, SyncMode mode)
    {
        if (mode != SyncMode.None)
            EncryptedPrefs.SetString(key, mode == SyncMode.Encrypt ? Encipher(value) : value);
    }

    /// <summary>A new offset to hide a number in memory; always positive.</summary>
    internal static int DrawMask() => MathUtil.RandomRange(LowestMask, HighestMask);

    /// <summary>
    /// Asks for "" as the default, which does not parse as a number, so mode None, a missing key
    /// and a damaged text all lead to the given value.
    /// </summary>
    static T GetParsed<T>(string key, T value, SyncMode mode) where T : IParsable<T> =>
        T.TryParse(Get(key, "", mode), Invariant, out var stored) ? stored : value;

    static string Encipher(string text)
    {
        try
        {
            return ConvertUtil.EncryptData(text, ConvertUtil.KORVO_AES_IV);
        }
        catch (CryptographicException error)
        {
            KorvoLog.Error(nameof(SafeData), error.Message);
            // This is stored in place of the earlier text, and Decipher takes it for no value, so
            // later reads give the default.
            return "";
        }
    }

    static string? Decipher(string stored)
    {
        try
        {
            return stored == "" ? null : ConvertUtil.DecryptData(stored, ConvertUtil.KORVO_AES_IV);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            // Null makes Get fall back to its default; other kinds of exception pass through to
            // the caller.
            return null;
        }
    }
}
