/*
 * Computes a digest by giving BlockDigest four starting words and Mix as the step that folds one
 * block into them. The stream overload first reads the stream to its end in memory, then goes
 * through the span overload. Mix changes the state array in place.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Korvo;

/// <summary>The 128-bit digest of the save's check codes, computed here so that reading a save loads no cipher library.</summary>
public static class Md5
{
    static readonly int[] Shifts =
    [
        7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
        5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
        4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
        6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
    ];

    /// <summary>The whole parts of 2³² × |sin(i + 1)|, which a double holds exactly enough.</summary>
    static readonly uint[] Constants = [.. Enumerable.Range(1, 64).Select(i => (uint)(Math.Abs(Math.Sin(i)) * 4294967296.0))];

    public static byte[] HashData(Stream data)
    {
        using var all = new MemoryStream();
        data.CopyTo(all);
        // GetBuffer hands out the backing array without a copy; it can be longer than the data,
        // hence the cut to Length.
        return HashData(all.GetBuffer().AsSpan(0, (int)all.Length));
    }

    public static byte[] HashData(ReadOnlySpan<byte> data) => BlockDigest.Hash(data, [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476], Mix, bigEndian: false);

    static void Mix(uint[] state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[16];
        for (var i = 0; i < words.Length; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(4 * i)..]);

        var (a, b, c, d) = (state[0], state[1], state[2], state[3]);
        for (var i = 0; i < 64; i++)
        {
            // Each run of 16 steps has its own mixing and word order: step 17 gives (5 * 17 + 1) %
            // 16, so word 6.
            var (mixed, word) = (i / 16) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), (5 * i + 1) % 16),
                2 => (b ^ c ^ d, (3 * i + 5) % 16),
                _ => (c ^ (b | ~d), 7 * i % 16),
            };
            // Must read a before the next line overwrites it; b changes last, since c takes its
            // old value.
            mixed += a + Constants[i] + words[word];
            (a, d, c) = (d, c, b);
            b += BitOperations.RotateLeft(mixed, Shifts[i]);
        }

        (state[0], state[1], state[2], state[3]) = (state[0] + a, state[1] + b, state[2] + c, state[3] + d);
    }
}
