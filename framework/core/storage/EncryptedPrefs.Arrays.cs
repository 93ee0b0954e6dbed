/*
 * Packs arrays of int, float, bool and string into one text each, which goes through SetString and
 * so gets a check code like any other stored text. A setter builds the bytes, and the matching
 * getter hands GetArray the reader that takes them apart. A reader answers null for text it cannot
 * use, and GetArray turns that into the logged error and the empty array. The readers skip the
 * kind byte; it serves ArrayTypeOf, by which GetValueType tells arrays apart.
 */
using System.Buffers.Text;
using System.Collections;
using System.Runtime.CompilerServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Korvo;

// An array is stored as the base64 text of a byte that names its kind and then its items, little-endian.
// A missing key reads as the caller's default; a stored array that is edited or malformed reads as empty, with an error.
public static partial class EncryptedPrefs
{
    const int NumberSize = 4;
    const int BitsStart = 1 + NumberSize;
    /// <summary>
    /// Not a base64 character, so the first one ends the header even when the items contain it too.
    /// </summary>
    const char HeaderEnd = '|';

    /// <summary>
    /// These numbers are stored, so a new order would make ArrayTypeOf misname arrays saved
    /// earlier.
    /// </summary>
    enum ArrayType : byte { Float, Int32, Bool, String }

    public static int[] GetIntArray(string key, int[]? defaultValue = null) => GetArray(key, defaultValue, ReadNumbers);

    /// <summary>
    /// The size shapes only the default; a stored array comes back at its own length.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue, int size) => GetIntArray(key, Repeat(defaultValue, size));

    public static int[] SetIntArray(string key, int[] value)
    {
        SaveNumbers(key, ArrayType.Int32, value);
        return value;
    }

    /// <summary>
    /// Floats travel as their raw bits in the int format, so they come back without rounding.
    /// </summary>
    public static float[] GetFloatArray(string key, float[]? defaultValue = null) =>
        GetArray(key, defaultValue, text => ReadNumbers(text)?.Select(BitConverter.Int32BitsToSingle).ToArray());

    public static float[] GetFloatArray(string key, float defaultValue, int size) =>
        GetFloatArray(key, Repeat(defaultValue, size));

    public static float[] SetFloatArray(string key, float[] value)
    {
        SaveNumbers(key, ArrayType.Float, Array.ConvertAll(value, BitConverter.SingleToInt32Bits));
        return value;
    }

    public static bool[] GetBoolArray(string key, bool[]? defaultValue = null) => GetArray(key, defaultValue, ReadBits);

    public static bool[] GetBoolArray(string key, bool defaultValue, int size) => GetBoolArray(key, Repeat(defaultValue, size));

    /// <summary>Stores the count and then one bit an item.</summary>
    public static bool[] SetBoolArray(string key, bool[] value)
    {
        // Rounds up to whole bytes: 9 flags take (9 + 7) / 8 = 2, behind the 5 of kind and count.
        var bytes = new byte[BitsStart + (value.Length + 7) / 8];
        bytes[0] = (byte)ArrayType.Bool;
        WriteInt32LittleEndian(bytes.AsSpan(1), value.Length);
        new BitArray(value).CopyTo(bytes, BitsStart);
        SaveBytes(key, bytes);
        return value;
    }

    public static string[] GetStringArray(string key, string[]? defaultValue = null) => GetArray(key, defaultValue, ReadTexts);

    public static string[] GetStringArray(string key, string defaultValue, int size) =>
        GetStringArray(key, Repeat(defaultValue, size));

    /// <summary>Stores a header of one length byte an item, and the items behind it as plain text.</summary>
    /// <remarks>An item too long for its byte is refused with an error, and what was stored stays.</remarks>
    public static string[] SetStringArray(string key, string[] value)
    {
        // Changes the caller's own array, and must come first, since the length test would throw
        // on a null.
        for (var i = 0; i < value.Length; i++)
            value[i] ??= "";

        if (value.Any(item => item.Length > byte.MaxValue))
        {
            KorvoLog.Error(nameof(EncryptedPrefs), $"An item of {key} is longer than {byte.MaxValue} characters; not stored");
            return value;
        }

        byte[] header = [(byte)ArrayType.String, .. value.Select(item => (byte)item.Length)];
        SetString(key, Convert.ToBase64String(header) + HeaderEnd + string.Concat(value));
        return value;
    }

    static T[] GetArray<T>(string key, T[]? defaultValue, Func<string, T[]?> read, [CallerMemberName] string reader = "")
    {
        // A value whose check code is missing counts as a missing key, not as a corrupt one.
        if (!HasKey(key))
            return defaultValue ?? [];
        // GetString gives "" when the check code does not fit, and the readers answer null to
        // that.
        if (read(GetString(key)) is { } items)
            return items;

        KorvoLog.Error(nameof(EncryptedPrefs), $"Corrupt preference file for {key}", reader);
        return [];
    }

    static int[]? ReadNumbers(string text)
    {
        var bytes = Decode(text);
        // The kind byte leaves a remainder of 1: three numbers make 13 bytes. Undecodable text
        // gives no bytes, remainder 0, and is refused.
        return bytes.Length % NumberSize == 1
            ? [.. bytes.Skip(1).Chunk(NumberSize).Select(number => ReadInt32LittleEndian(number))]
            : null;
    }

    static bool[]? ReadBits(string text)
    {
        var bytes = Decode(text);
        var count = bytes.Length < BitsStart ? -1 : ReadInt32LittleEndian(bytes.AsSpan(1));
        // The bits come in whole bytes, so the count cuts off the padding: 9 flags are read as 16
        // bits, then shortened.
        return count < 0 ? null : [.. new BitArray(bytes[BitsStart..]) { Length = count }.Cast<bool>()];
    }

    static string[]? ReadTexts(string text)
    {
        if (text.Split(HeaderEnd, 2) is not [var header, var joined] || Decode(header) is not [_, .. var lengths])
            return null;
        if (lengths.Sum(length => length) > joined.Length)
            return null;

        var items = new string[lengths.Length];
        // The step adds the length of the item just cut, then moves on: lengths 2, 0, 1 over "abc"
        // start at 0, 2, 2 and give "ab", "", "c".
        for (int i = 0, start = 0; i < items.Length; start += lengths[i++])
            items[i] = joined.Substring(start, lengths[i]);
        return items;
    }

    static void SaveNumbers(string key, ArrayType type, int[] numbers)
    {
        var bytes = new byte[1 + NumberSize * numbers.Length];
        bytes[0] = (byte)type;
        for (var i = 0; i < numbers.Length; i++)
            WriteInt32LittleEndian(bytes.AsSpan(1 + NumberSize * i), numbers[i]);
        SaveBytes(key, bytes);
    }

    static void SaveBytes(string key, byte[] bytes) => SetString(key, Convert.ToBase64String(bytes));

    /// <summary>
    /// Only a string array has a header end; the other kinds decode whole.
    /// </summary>
    static ArrayType? ArrayTypeOf(string text) => Decode(text.Split(HeaderEnd)[0]) is [var first, ..] ? (ArrayType)first : null;

    static byte[] Decode(string text) => Base64.IsValid(text) ? Convert.FromBase64String(text) : [];

    static T[] Repeat<T>(T item, int size) => [.. Enumerable.Repeat(item, size)];
}
