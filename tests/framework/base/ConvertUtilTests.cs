using System.Security.Cryptography;

namespace Pebbo.Tests;

public sealed class ConvertUtilTests : HostedTest
{
    [Fact]
    public void The_cipher_text_is_standard_aes()
    {
        // From: printf 'Mimo läuft' | openssl enc -aes-256-cbc -base64 -K <key in hex> -iv <vector in hex>
        const string FromOpenSsl = "11/069NJnOxi2D6WDXtKyw==";

        Assert.Equal(FromOpenSsl, ConvertUtil.EncryptData("Mimo läuft", ConvertUtil.KORVO_AES_IV));
        Assert.Equal("Mimo läuft", ConvertUtil.DecryptData($"{Convert.ToBase64String(ConvertUtil.KORVO_AES_IV)}|{FromOpenSsl}"));
    }

    [Fact]
    public void Without_a_vector_each_text_gets_a_fresh_one()
    {
        var text = ConvertUtil.EncryptData("coins", safeBase64: true);

        Assert.Matches(@"^[\w-]{22},,\|[\w-]{22},,$", text);
        Assert.NotEqual(text, ConvertUtil.EncryptData("coins", safeBase64: true));
        Assert.Equal("coins", ConvertUtil.DecryptData(text, safeBase64: true));
        Assert.Equal("", ConvertUtil.EncryptData(""));
    }

    [Fact]
    public void A_broken_cipher_text_is_an_error()
    {
        Assert.Throws<FormatException>(() => ConvertUtil.DecryptData("AAAA"));
        Assert.ThrowsAny<CryptographicException>(() => ConvertUtil.DecryptData("AAAA", ConvertUtil.KORVO_AES_IV));
    }

    [Fact]
    public void Digests_and_codes_have_their_forms()
    {
        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", ConvertUtil.MD5Sum("a"));
        Assert.Equal(unchecked((int)0xb975c10c), ConvertUtil.MD5HashToInt("a"));
        Assert.Equal("eyJuIjoxfQ,,", ConvertUtil.JsonToBase64(new Dictionary<string, object?> { ["n"] = 1 }));
        Assert.Equal("""{"n":1}""", ConvertUtil.Base64ToString("eyJuIjoxfQ,,", safeBase64: true));
        Assert.Equal("User#abc6789", ConvertUtil.CreateNick("abc456789"));

        var codec = new Base27("ABC");
        Assert.Equal(["A", "BA", "BC"], [codec.Encode(0), codec.Encode(3), codec.Encode(5)]);
        Assert.Equal([5, 1], [codec.Decode("BC"), codec.Decode("AAB")]);
    }
}
