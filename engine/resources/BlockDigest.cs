using System.Buffers.Binary;

namespace Korvo.Engine;

/// <summary>The frame of the digests that mix 64-byte blocks into a state of 32-bit words: the whole blocks, then the
/// rest with a one bit, zeros and the length in bits, which fill one or two more blocks.</summary>
public static class BlockDigest
{
    public const int BlockBytes = 64;
    const int LengthBytes = 8;

    /// <summary>Mixes one block into the state.</summary>
    public delegate void Mixer(uint[] state, ReadOnlySpan<byte> block);

    /// <summary>The digest of the data: the state's words after the last block, in the digest's byte order.</summary>
    public static byte[] Hash(ReadOnlySpan<byte> data, uint[] state, Mixer mix, bool bigEndian)
    {
        var whole = data.Length / BlockBytes * BlockBytes;
        for (var at = 0; at < whole; at += BlockBytes)
            mix(state, data.Slice(at, BlockBytes));

        var rest = data.Length - whole;
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        tail.Clear();
        data[whole..].CopyTo(tail);
        tail[rest] = 0x80;
        var tailBytes = rest + 1 + LengthBytes <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        var length = tail[(tailBytes - LengthBytes)..];
        if (bigEndian)
            BinaryPrimitives.WriteUInt64BigEndian(length, (ulong)data.Length * 8);
        else
            BinaryPrimitives.WriteUInt64LittleEndian(length, (ulong)data.Length * 8);
        for (var at = 0; at < tailBytes; at += BlockBytes)
            mix(state, tail.Slice(at, BlockBytes));

        var digest = new byte[4 * state.Length];
        for (var i = 0; i < state.Length; i++)
        {
            if (bigEndian)
                BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4 * i), state[i]);
            else
                BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4 * i), state[i]);
        }

        return digest;
    }
}
