using System.Globalization;

namespace Korvo;

/// <summary>The preference store with a check code beside every value: an edited or foreign one reads as its default.</summary>
/// <remarks>Nothing is hidden; the code only ties a value to its key, its kind and this install.</remarks>
public static partial class EncryptedPrefs
{
    const string ENC_KEY_SUFFIX = "dbl_q9";
    const string StringTag = "string";
    const string IntTag = "int";
    const string FloatTag = "float";

    static string? privateKey;

    static EncryptedPrefs() => ProcessState.OnReset(() => (privateKey, copies) = (null, [null, null]));

    /// <summary>The kinds of stored value.</summary>
    public enum ValueType { Unknown, Float, Int, Bool, String, FloatArray, IntArray, BoolArray, StringArray }

    static string PRIVATE_KEY => privateKey ??= ReadCheckCodePrefix() + DeviceUtil.GetUniqueIdentifier();

    public static bool HasKey(string key) => Prefs.Has(key) && Prefs.Has(CodeKey(key));

    public static void DeleteKey(string key)
    {
        Prefs.Delete(key);
        Prefs.Delete(CodeKey(key));
    }

    /// <summary>Empties the whole store but for the install identifier, on which all later check codes rest.</summary>
    public static void DeleteAll()
    {
        var installId = DeviceUtil.GetUniqueIdentifier();
        Prefs.DeleteAll();
        Prefs.SetString(DeviceUtil.InstallIdKey, installId);
    }

    public static string GetString(string key, string defaultValue = "") =>
        HasKey(key) && Prefs.GetString(key) is var value && CheckEncryption(key, StringTag, value) ? value : defaultValue;

    public static string SetString(string key, string value)
    {
        Prefs.SetString(key, value);
        SaveEncryption(key, StringTag, value);
        return value;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        HasKey(key) && Prefs.GetInt(key) is var value && CheckEncryption(key, IntTag, Text(value)) ? value : defaultValue;

    public static int SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        SaveEncryption(key, IntTag, Text(value));
        return value;
    }

    public static float GetFloat(string key, float defaultValue = 0) =>
        HasKey(key) && Prefs.GetFloat(key) is var value && CheckEncryption(key, FloatTag, value.ToStringCode())
            ? value
            : defaultValue;

    public static float SetFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        SaveEncryption(key, FloatTag, value.ToStringCode());
        return value;
    }

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool SetBool(string key, bool value) => SetInt(key, value ? 1 : 0) == 1;

    /// <summary>Guesses what kind of value was last written under the key, given that value's text.</summary>
    public static ValueType GetValueType(string key, string value)
    {
        if (!Prefs.Has(CodeKey(key)))
            return ValueType.Unknown;
        if (CheckEncryption(key, FloatTag, value))
            return ValueType.Float;
        if (CheckEncryption(key, IntTag, value))
            return ValueType.Int;

        return ArrayTypeOf(value) switch
        {
            ArrayType.Float => ValueType.FloatArray,
            ArrayType.Int32 => ValueType.IntArray,
            ArrayType.Bool => ValueType.BoolArray,
            ArrayType.String => ValueType.StringArray,
            _ => CheckEncryption(key, StringTag, value) ? ValueType.String : ValueType.Unknown,
        };
    }

    /// <summary>Whether the key is that of a check code.</summary>
    public static bool IsEncryptedKey(string key) => key.EndsWith(ENC_KEY_SUFFIX, StringComparison.Ordinal);

    /// <summary>The key of the value that a check code belongs to.</summary>
    public static string DecryptKey(string key) => key.Split("_" + ENC_KEY_SUFFIX)[0];

    public static bool CheckEncryption(string key, string type, string value) =>
        Prefs.GetString(CodeKey(key)) == CheckCode(key, type, value);

    public static void SaveEncryption(string key, string type, string value) =>
        Prefs.SetString(CodeKey(key), CheckCode(key, type, value));

    static string CodeKey(string key) => $"{key}_{ENC_KEY_SUFFIX}";

    static string CheckCode(string key, string type, string value) => CheckCode(key, type, value, PRIVATE_KEY);

    static string CheckCode(string key, string type, string value, string privateKey) =>
        ConvertUtil.MD5Sum($"{key}_{type}_{privateKey}_{value}");

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
