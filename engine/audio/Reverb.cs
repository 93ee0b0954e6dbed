namespace Korvo.Engine;

/// <summary>A small, soft room around the mix: a few delay lines that feed each other and lose their treble.</summary>
sealed class Reverb
{
    const float Wet = 0.085f;
    const float Feedback = 0.74f;
    const float Brightness = 0.4f;

    /// <summary>The share of each sample that goes into the rumble, which is kept out of the room (about 230 Hz).</summary>
    const float RumbleShare = 0.03f;

    /// <summary>A tail below this is cut, so that silence is exact and costs no slow arithmetic on tiny numbers.</summary>
    const float Silence = 1e-6f;

    // Prime lengths, so that the echoes never line up.
    readonly float[][] lines = [.. new[] { 1031, 1327, 1523, 1871, 2053, 2311, 2663, 2999 }.Select(length => new float[length])];
    readonly int[] cursors = new int[8];
    readonly float[] echoes = new float[8];
    float rumble;

    public void Apply(Span<Vector2> samples)
    {
        foreach (ref var sample in samples)
        {
            var dry = (sample.X + sample.Y) / 2;
            rumble = Gate(float.Lerp(rumble, dry, RumbleShare));

            var room = Vector2.Zero;
            for (var i = 0; i < lines.Length; i++)
            {
                echoes[i] = Gate(float.Lerp(echoes[i], lines[i][cursors[i]], Brightness));
                room += i % 2 == 0 ? new Vector2(echoes[i], 0) : new Vector2(0, echoes[i]);
            }

            // Taking twice the mean from every line spreads each echo over all of them and adds no energy.
            var spread = 2 * (room.X + room.Y) / lines.Length;
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i][cursors[i]] = dry - rumble + (echoes[i] - spread) * Feedback;
                cursors[i] = (cursors[i] + 1) % lines[i].Length;
            }

            sample += room * Wet;
        }
    }

    static float Gate(float level) => Math.Abs(level) < Silence ? 0 : level;
}
