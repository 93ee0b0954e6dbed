/*
 * Checks ConvertUtil's AES encryption, digests and short codes, and the Md5 class, against values
 * known from elsewhere: a command line tool, published examples and the platform's own MD5.
 * Encryption is tried at three levels: EncryptData and DecryptData, which can carry the vector
 * inside the text; Encrypt and Decrypt, which take key and vector; and the bare cipher from
 * CreateAES. Random input comes from fixed seeds, so those cases are the same in every run.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pebbo.Tests;

public sealed class ConvertUtilTests : HostedTest
{
    [Fact]
    public void The_cipher_text_is_standard_aes()
    {
        // From: printf 'Mimo läuft' | openssl enc -aes-256-cbc -base64 -K <key in hex> -iv <vector in hex>
        const string FromOpenSsl = "11/069NJnOxi2D6WDXtKyw==";

        Assert.Equal(FromOpenSsl, ConvertUtil.EncryptData("Mimo läuft", ConvertUtil.KORVO_AES_IV));
        // Without a vector argument, DecryptData reads it in Base64 from before the bar.
        Assert.Equal("Mimo läuft", ConvertUtil.DecryptData($"{Convert.ToBase64String(ConvertUtil.KORVO_AES_IV)}|{FromOpenSsl}"));
    }

    [Fact]
    public void Without_a_vector_each_text_gets_a_fresh_one()
    {
        var text = ConvertUtil.EncryptData("coins", safeBase64: true);

        // Vector and cipher text are 16 bytes each, which is 22 characters of Base64 and two of
        // padding, here written as commas. The five letters of "coins" fill one padded block.
        Assert.Matches(@"^[\w-]{22},,\|[\w-]{22},,$", text);
        Assert.NotEqual(text, ConvertUtil.EncryptData("coins", safeBase64: true));
        Assert.Equal("coins", ConvertUtil.DecryptData(text, safeBase64: true));
        // An empty text stays empty and gets neither vector nor padding.
        Assert.Equal("", ConvertUtil.EncryptData(""));
    }

    [Fact]
    public void A_broken_cipher_text_is_an_error()
    {
        // With no vector given and no bar in the text, the form itself is wrong. With a vector,
        // the text is three bytes, which is no whole block, so the cipher complains instead.
        Assert.Throws<FormatException>(() => ConvertUtil.DecryptData("AAAA"));
        Assert.ThrowsAny<CryptographicException>(() => ConvertUtil.DecryptData("AAAA", ConvertUtil.KORVO_AES_IV));
    }

    [Fact]
    public void Digests_and_codes_have_their_forms()
    {
        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", ConvertUtil.MD5Sum("a"));
        // The first four bytes of the digest, 0c c1 75 b9, are read with the lowest first. The
        // constant is too large for an int, hence the unchecked cast.
        Assert.Equal(unchecked((int)0xb975c10c), ConvertUtil.MD5HashToInt("a"));
        Assert.Equal("eyJuIjoxfQ,,", ConvertUtil.JsonToBase64(new Dictionary<string, object?> { ["n"] = 1 }));
        Assert.Equal("""{"n":1}""", ConvertUtil.Base64ToString("eyJuIjoxfQ,,", safeBase64: true));
        // The nick keeps the first three and the last four characters of the identifier.
        Assert.Equal("User#abc6789", ConvertUtil.CreateNick("abc456789"));

        // The base is the length of the alphabet, here 3: "BC" is 1 * 3 + 2 = 5. Leading "A"s are
        // zeros and do not change the value.
        var codec = new Base27("ABC");
        Assert.Equal(["A", "BA", "BC"], [codec.Encode(0), codec.Encode(3), codec.Encode(5)]);
        Assert.Equal([5, 1], [codec.Decode("BC"), codec.Decode("AAB")]);
    }

    // The examples of CBC-AES in NIST SP 800-38A: four blocks of plain text, ciphered under a key of 128 bits (F.2.1 and
    // F.2.2) and of 256 bits (F.2.5 and F.2.6), the size of the game's own.
    static readonly byte[] ExampleKey = Convert.FromHexString("2b7e151628aed2a6abf7158809cf4f3c");
    /// <summary>
    /// Both key sizes use this vector and the plain text below.
    /// </summary>
    static readonly byte[] ExampleVector = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");
    static readonly byte[] ExamplePlain = Convert.FromHexString(
        "6bc1bee22e409f96e93d7e117393172a" + "ae2d8a571e03ac9c9eb76fac45af8e51" + "30c81c46a35ce411e5fbc1191a0a52ef" + "f69f2445df4f9b17ad2b417be66c3710");
    static readonly byte[] ExampleCipher = Convert.FromHexString(
        "7649abac8119b246cee98e9b12e9197d" + "5086cb9b507219ee95db113a917678b2" + "73bed6b8e3c1743b7116e69e22229516" + "3ff1caa1681fac09120eca307586e1a7");

    public static TheoryData<string, string> PublishedExamples() => new()
    {
        { Convert.ToHexString(ExampleKey), Convert.ToHexString(ExampleCipher) },
        {
            "603deb1015ca71be2b73aef0857d7781" + "1f352c073b6108d72d9810a30914dff4",
            "f58c4c04d6e5f1ba779eabfb5f7bfbd6" + "9cfc4e967edb808d679f777bc6702c7d" + "39f23369a9d9bacfa530e26304231461" + "b2eb05e2c39be9fcda6c19078c6a9d1b"
        },
    };

    [Theory]
    [MemberData(nameof(PublishedExamples))]
    public void The_cipher_gives_the_published_examples_and_a_block_of_padding_after_whole_blocks(string key, string published)
    {
        using var aes = ConvertUtil.CreateAES(Convert.FromHexString(key), ExampleVector);
        using var encryptor = aes.CreateEncryptor();
        using var decryptor = aes.CreateDecryptor();
        var expected = Convert.FromHexString(published);

        var cipher = encryptor.TransformFinalBlock(ExamplePlain, 0, ExamplePlain.Length);

        Assert.Equal(expected, cipher[..expected.Length]);
        // The 64 bytes of plain text are already whole blocks, so the padding takes a block of its
        // own and the result has 80 bytes.
        Assert.Equal(expected.Length + 16, cipher.Length);
        Assert.Equal(ExamplePlain, decryptor.TransformFinalBlock(cipher, 0, cipher.Length));

        // The published cipher text alone, without the block of padding, deciphers to the published plain text.
        Assert.Equal(ExamplePlain, aes.DecryptCbc(expected, ExampleVector, PaddingMode.None));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_text_of_one_block_is_ciphered_as_each_block_of_the_published_example(int block)
    {
        // Fifteen bytes are padded with a single 1 to one block. The vector is chosen so that the block the cipher takes,
        // the padded text mixed with the vector, is the one it takes in the example: that block of plain text mixed with the
        // cipher block before it.
        const string Text = "Pebbo rolls on!";
        var padded = Encoding.UTF8.GetBytes(Text).Append((byte)1).ToArray();
        // The first block is mixed with the vector, each later one with the cipher block before
        // it: for block 2 these are bytes 16 to 31.
        var before = block == 0 ? ExampleVector : ExampleCipher[((block - 1) * 16)..(block * 16)];
        var vector = new byte[16];
        // Mixing with the padded text a second time cancels it out, so the cipher is left with the
        // example's plain block mixed with what came before.
        for (var i = 0; i < 16; i++)
            vector[i] = (byte)(padded[i] ^ ExamplePlain[block * 16 + i] ^ before[i]);

        var cipherText = ConvertUtil.Encrypt(Text, ExampleKey, vector);

        Assert.Equal(Convert.ToBase64String(ExampleCipher[(block * 16)..((block + 1) * 16)]), cipherText);
        Assert.Equal(Text, ConvertUtil.Decrypt(cipherText, ExampleKey, vector));
    }

    [Theory]
    [InlineData(16, 0)]
    [InlineData(16, 1)]
    [InlineData(24, 15)]
    [InlineData(32, 16)]
    [InlineData(32, 17)]
    [InlineData(16, 1000)]
    public void Any_text_comes_back_at_every_key_size_and_length_padded_to_the_next_whole_block(int keyBytes, int length)
    {
        // Each case has a seed of its own, such as 24015 for 24 bytes and length 15.
        var random = new Random(keyBytes * 1000 + length);
        var (key, iv) = (new byte[keyBytes], new byte[16]);
        random.NextBytes(key);
        random.NextBytes(iv);
        var text = new string([.. Enumerable.Range(0, length).Select(_ => (char)random.Next('a', 'z' + 1))]);

        var cipherText = ConvertUtil.Encrypt(text, key, iv);

        // Each letter is one byte, and at least one byte of padding is added: 15 letters give 16
        // bytes, 16 and 17 give 32, and 1000 give 1008.
        Assert.Equal(text == "" ? 0 : (length / 16 + 1) * 16, Convert.FromBase64String(cipherText).Length);
        Assert.Equal(text, ConvertUtil.Decrypt(cipherText, key, iv));
    }

    [Fact]
    public void A_wrong_key_vector_or_length_is_a_cipher_error()
    {
        var key = new byte[16];
        var cipherText = Convert.FromBase64String(ConvertUtil.Encrypt("coins", key, new byte[16]));
        key[0] = 1;

        // The cipher does not know the right key. It fails because the deciphered block does not
        // end in valid padding.
        Assert.Throws<CryptographicException>(() => ConvertUtil.Decrypt(Convert.ToBase64String(cipherText), key, new byte[16]));
        // Fifteen bytes are no whole block, the vector must have 16 bytes rather than 8, and AES
        // has no key of 20 bytes.
        Assert.Throws<CryptographicException>(() => ConvertUtil.Decrypt(Convert.ToBase64String(cipherText[..15]), key, new byte[16]));
        Assert.Throws<CryptographicException>(() => ConvertUtil.Decrypt(Convert.ToBase64String(cipherText), key, new byte[8]));
        Assert.Throws<CryptographicException>(() => ConvertUtil.Encrypt("coins", new byte[20], new byte[16]));
    }

    [Fact]
    public void The_digest_is_of_the_text_or_of_the_rest_of_the_stream()
    {
        // The empty text's digest holds a byte of zero and one below 16.
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", ConvertUtil.MD5(""));
        Assert.Equal(ConvertUtil.MD5("a"), ConvertUtil.MD5(new MemoryStream("a"u8.ToArray())));
        // Reading starts at the stream's position, so "jump" from 1 is "ump".
        Assert.Equal(ConvertUtil.MD5("ump"), ConvertUtil.MD5(new MemoryStream("jump"u8.ToArray()) { Position = 1 }));
    }

    [Fact]
    public void The_check_codes_digest_matches_the_platforms_across_block_edges()
    {
        var data = new byte[300];
        new Random(7).NextBytes(data);
        // MD5 works on blocks of 64 bytes and appends one marker byte and eight of length. So 55
        // is the longest text that still fits one block and 56 needs a second; 119 and 120 are the
        // same edge one block later.
        foreach (var length in new[] { 0, 1, 55, 56, 63, 64, 65, 119, 120, 128, 300 })
            Assert.Equal(MD5.HashData(data.AsSpan(0, length)), Md5.HashData(data.AsSpan(0, length)));

        Assert.Equal(MD5.HashData(data), Md5.HashData(new MemoryStream(data)));
    }
}
