using System.Security.Cryptography;

namespace Korvo;

/// <summary>
/// The standard block cipher with a key of 16, 24 or 32 bytes, chained block to block and padded with the count of bytes
/// added, computed here so that reading a save loads no cipher library. Its values are short, so that speed is no concern.
/// </summary>
public sealed class AesCbc
{
    const int BlockBytes = 16;

    static readonly byte[] Substitution = MakeSubstitution();
    static readonly byte[] Inverse = Invert(Substitution);

    readonly byte[] roundKeys;
    readonly int rounds;

    /// <exception cref="CryptographicException">The key is not of 16, 24 or 32 bytes.</exception>
    public AesCbc(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new CryptographicException($"A key of {key.Length} bytes is not one of 16, 24 or 32.");

        rounds = key.Length / 4 + 6;
        roundKeys = Expand(key, rounds);
    }

    /// <exception cref="CryptographicException">The vector is not of one block.</exception>
    public byte[] Encrypt(ReadOnlySpan<byte> data, ReadOnlySpan<byte> iv)
    {
        var padding = BlockBytes - data.Length % BlockBytes;
        var output = new byte[data.Length + padding];
        data.CopyTo(output);
        output.AsSpan(data.Length).Fill((byte)padding);
        Span<byte> previous = stackalloc byte[BlockBytes];
        VectorOf(iv).CopyTo(previous);
        for (var at = 0; at < output.Length; at += BlockBytes)
        {
            var block = output.AsSpan(at, BlockBytes);
            Xor(block, previous);
            EncryptBlock(block);
            block.CopyTo(previous);
        }

        return output;
    }

    /// <exception cref="CryptographicException">The vector is not of one block, or the text is not whole blocks, or its
    /// padding is wrong, as it is after a wrong key or vector.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> data, ReadOnlySpan<byte> iv)
    {
        if (data.Length == 0 || data.Length % BlockBytes != 0)
            throw new CryptographicException("The cipher text is not a whole number of blocks.");

        var output = data.ToArray();
        Span<byte> previous = stackalloc byte[BlockBytes];
        Span<byte> cipher = stackalloc byte[BlockBytes];
        VectorOf(iv).CopyTo(previous);
        for (var at = 0; at < output.Length; at += BlockBytes)
        {
            var block = output.AsSpan(at, BlockBytes);
            block.CopyTo(cipher);
            DecryptBlock(block);
            Xor(block, previous);
            cipher.CopyTo(previous);
        }

        var padding = output[^1];
        if (padding is 0 or > BlockBytes || output.AsSpan(output.Length - padding).ContainsAnyExcept(padding))
            throw new CryptographicException("The padding is wrong.");
        return output[..^padding];
    }

    static ReadOnlySpan<byte> VectorOf(ReadOnlySpan<byte> iv) => iv.Length == BlockBytes
        ? iv
        : throw new CryptographicException($"A vector of {iv.Length} bytes is not one block.");

    void EncryptBlock(Span<byte> state)
    {
        AddRoundKey(state, 0);
        for (var round = 1; round <= rounds; round++)
        {
            Substitute(state, Substitution);
            ShiftRows(state, 1);
            if (round < rounds)
                MixColumns(state, 2, 3, 1, 1);
            AddRoundKey(state, round);
        }
    }

    void DecryptBlock(Span<byte> state)
    {
        AddRoundKey(state, rounds);
        for (var round = rounds - 1; round >= 0; round--)
        {
            ShiftRows(state, 3);
            Substitute(state, Inverse);
            AddRoundKey(state, round);
            if (round > 0)
                MixColumns(state, 14, 11, 13, 9);
        }
    }

    void AddRoundKey(Span<byte> state, int round) => Xor(state, roundKeys.AsSpan(round * BlockBytes, BlockBytes));

    static void Xor(Span<byte> into, ReadOnlySpan<byte> with)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] ^= with[i];
    }

    static void Substitute(Span<byte> state, byte[] table)
    {
        for (var i = 0; i < state.Length; i++)
            state[i] = table[state[i]];
    }

    /// <summary>The state is four columns of four bytes; row r moves r places left for each step.</summary>
    static void ShiftRows(Span<byte> state, int steps)
    {
        Span<byte> old = stackalloc byte[BlockBytes];
        state.CopyTo(old);
        for (var row = 1; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                state[row + 4 * column] = old[row + 4 * ((column + row * steps) % 4)];
        }
    }

    /// <summary>Multiplies each column by the circulant matrix whose first row is the four factors.</summary>
    static void MixColumns(Span<byte> state, byte first, byte second, byte third, byte fourth)
    {
        ReadOnlySpan<byte> factors = [first, second, third, fourth];
        Span<byte> column = stackalloc byte[4];
        for (var at = 0; at < BlockBytes; at += 4)
        {
            state.Slice(at, 4).CopyTo(column);
            for (var row = 0; row < 4; row++)
            {
                var sum = 0;
                for (var i = 0; i < 4; i++)
                    sum ^= Multiply(column[i], factors[(i - row + 4) % 4]);
                state[at + row] = (byte)sum;
            }
        }
    }

    /// <summary>The product in the field of 256 elements.</summary>
    static byte Multiply(byte a, byte b)
    {
        var product = 0;
        for (int x = a, y = b; y != 0; y >>= 1)
        {
            if ((y & 1) != 0)
                product ^= x;
            x = (x << 1) ^ ((x & 0x80) != 0 ? 0x11b : 0);
        }

        return (byte)product;
    }

    static byte[] Expand(ReadOnlySpan<byte> key, int rounds)
    {
        var words = key.Length / 4;
        var expanded = new byte[BlockBytes * (rounds + 1)];
        key.CopyTo(expanded);
        Span<byte> word = stackalloc byte[4];
        byte constant = 1;
        for (var i = words; i < expanded.Length / 4; i++)
        {
            expanded.AsSpan(4 * (i - 1), 4).CopyTo(word);
            if (i % words == 0)
            {
                (word[0], word[1], word[2], word[3]) = (word[1], word[2], word[3], word[0]);
                Substitute(word, Substitution);
                word[0] ^= constant;
                constant = Multiply(constant, 2);
            }
            else if (words > 6 && i % words == 4)
            {
                Substitute(word, Substitution);
            }

            for (var b = 0; b < 4; b++)
                expanded[4 * i + b] = (byte)(expanded[4 * (i - words) + b] ^ word[b]);
        }

        return expanded;
    }

    /// <summary>Each byte's inverse in the field, turned by the cipher's affine map.</summary>
    static byte[] MakeSubstitution()
    {
        var table = new byte[256];
        for (var value = 0; value < 256; value++)
        {
            var inverse = 0;
            for (var other = 1; other < 256 && value != 0; other++)
            {
                if (Multiply((byte)value, (byte)other) == 1)
                    inverse = other;
            }

            var turned = inverse;
            for (var shift = 1; shift <= 4; shift++)
                turned ^= (inverse << shift) | (inverse >> (8 - shift));
            table[value] = (byte)(turned ^ 0x63);
        }

        return table;
    }

    static byte[] Invert(byte[] table)
    {
        var inverse = new byte[table.Length];
        for (var i = 0; i < table.Length; i++)
            inverse[table[i]] = (byte)i;
        return inverse;
    }
}
