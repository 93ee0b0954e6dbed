using System.Buffers.Binary;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Korvo;

/// <summary>The text forms of digests, ciphers and base64.</summary>
public static class ConvertUtil
{
    const char VectorEnd = '|';

    static RandomNumberGenerator? random;

    public static byte[] KORVO_AES_KEY => Utf8(CipherSettings.instance.aesKey);

    public static byte[] KORVO_AES_IV => Utf8(CipherSettings.instance.aesVector);

    /// <summary>The platform's generator, made on first use; it draws the fresh vectors, and is safe on any thread.</summary>
    public static RandomNumberGenerator RNG => LazyInitializer.EnsureInitialized(ref random, RandomNumberGenerator.Create);

    public static string MD5(Stream data) => Convert.ToHexStringLower(Md5.HashData(data));

    public static string MD5(string data) => Convert.ToHexStringLower(Md5.HashData(Utf8(data)));

    public static string MD5Sum(string data) => MD5(data);

    public static int MD5HashToInt(string input) => BinaryPrimitives.ReadInt32LittleEndian(Md5.HashData(Utf8(input)));

    /// <summary>Readies the digests that reading the save needs (the check codes', and the files' own), whose first use
    /// would otherwise fall into the first picture. The cipher is the platform's and is left to its first use: reading a
    /// save needs none. Safe on any thread.</summary>
    public static void WarmUpCryptography()
    {
        _ = Md5.HashData([]);
        _ = XxHash128.Hash([]);
    }

    /// <summary>The platform's cipher with a 128-bit block, chained block to block and padded with the count of bytes
    /// added, set to a key and a vector. The caller disposes of it.</summary>
    /// <exception cref="CryptographicException">The key is not of 16, 24 or 32 bytes, or the vector not of 16.</exception>
    public static Aes CreateAES(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        try
        {
            (aes.Mode, aes.Padding) = (CipherMode.CBC, PaddingMode.PKCS7);
            (aes.Key, aes.IV) = (key, iv);
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    /// <summary>Without a vector, draws a fresh one and writes it in front of the cipher text.</summary>
    public static string Encrypt(string? data, byte[] key, byte[]? iv = null, bool safeBase64 = false)
    {
        if (string.IsNullOrEmpty(data))
            return "";

        var text = "";
        if (iv.IsNullOrEmpty())
        {
            iv = new byte[16];
            RNG.GetNonZeroBytes(iv);
            text = Convert.ToBase64String(iv) + VectorEnd;
        }

        using var aes = CreateAES(key, iv);
        using var encryptor = aes.CreateEncryptor();
        var plain = Utf8(data);
        text += Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
        return safeBase64 ? Base64ToWebSafeBase64(text) : text;
    }

    /// <summary>Without a vector, takes the one in front of the cipher text.</summary>
    /// <exception cref="FormatException">The text is not in the form that <see cref="Encrypt"/> writes.</exception>
    /// <exception cref="CryptographicException">The key, the vector or the padding is wrong.</exception>
    public static string Decrypt(string? data, byte[] key, byte[]? iv = null, bool safeBase64 = false)
    {
        if (string.IsNullOrEmpty(data))
            return "";

        if (safeBase64)
            data = FromWebSafe(data);
        if (iv.IsNullOrEmpty())
        {
            if (data.Split(VectorEnd) is not [var vector, var cipherText, ..])
                throw new FormatException("The cipher text has no vector in front of it.");
            (iv, data) = (Convert.FromBase64String(vector), cipherText);
        }

        var cipher = Convert.FromBase64String(data);
        using var aes = CreateAES(key, iv);
        using var decryptor = aes.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    public static string EncryptData(string? data, byte[]? iv = null, bool safeBase64 = false) =>
        Encrypt(data, KORVO_AES_KEY, iv, safeBase64);

    public static string DecryptData(string? data, byte[]? iv = null, bool safeBase64 = false) =>
        Decrypt(data, KORVO_AES_KEY, iv, safeBase64);

    public static string StringToWebSafeBase64(string data) => StringToBase64(data, safeBase64: true);

    public static string Base64ToWebSafeBase64(string data) => data.Replace('+', '-').Replace('/', '_').Replace('=', ',');

    public static string StringToBase64(string? data, bool safeBase64 = false)
    {
        var text = Convert.ToBase64String(Utf8(data ?? ""));
        return safeBase64 ? Base64ToWebSafeBase64(text) : text;
    }

    public static string Base64ToString(string? data, bool safeBase64 = false) =>
        data == null ? "" : Encoding.UTF8.GetString(Convert.FromBase64String(safeBase64 ? FromWebSafe(data) : data));

    public static string JsonToBase64(IReadOnlyDictionary<string, object?> data) =>
        StringToWebSafeBase64(JsonSerializer.Serialize(data));

    /// <summary>A display name made from a player id of at least four characters.</summary>
    public static string CreateNick(string pid) => $"User#{pid[..3]}{pid[^4..]}";

    public static float ConvertSpeedH2M(float kmsSpeed) => kmsSpeed * 4 / 120;

    public static float ConvertSpeedM2H(float blockSpeed) => blockSpeed * 120 * 0.25f;

    static string FromWebSafe(string data) => data.Replace('-', '+').Replace('_', '/').Replace(',', '=');

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
