/*
 * Holds the fixed table of timbres from which ScoreReader picks one for each voice line through
 * Named. The table is built once, and the notes of a voice share one Instrument, which Synthesiser
 * reads while it renders. Ratios multiply the note's pitch, so an entry serves high and low notes
 * alike; Pitch counts only for an x step, where the snare's 190 puts its noise of ratio 9 around
 * 1710 Hz. An overtone without a decay holds its level until the release, as in strings and wind.
 * Attack and Release must stay above zero, because the envelope divides by them.
 */
namespace Korvo.Engine;

/// <summary>The instruments that a score can call for, by name.</summary>
public static class Instruments
{
    // A ratio just off a whole number beats slowly against its neighbour, which makes a tone sound alive.
    static readonly Dictionary<string, Instrument> All = new()
    {
        // Blown and bowed
        ["flute"] = new(new(1, 0.8f, 3), new(2, 0.2f, 2), new(3, 0.08f, 1), new(4, 0.02f, 1), new(2, 0.07f, 0.06f, Noise: 1500))
        { Attack = 0.025f, Release = 0.09f, Vibrato = 0.006f },
        ["ocarina"] = new(new(1, 0.9f, 2.5f), new(2, 0.04f), new(3, 0.06f, 1), new(1, 0.05f, 0.1f, Noise: 700))
        { Attack = 0.03f, Release = 0.14f, Vibrato = 0.008f, Bend = -0.03f },
        ["reed"] = new(new(1, 0.7f, 2), new(2, 0.16f, 2), new(3, 0.34f, 1.2f), new(4, 0.08f, 1), new(5, 0.13f, 0.7f),
            new(7, 0.04f, 0.4f))
        { Attack = 0.02f, Release = 0.07f, Vibrato = 0.007f, Bend = -0.04f },
        ["horn"] = new(new(1, 0.6f, 2), new(1.004f, 0.15f, 2), new(2, 0.38f, 1.2f), new(3, 0.22f, 0.7f), new(4, 0.12f, 0.45f),
            new(5, 0.06f, 0.3f), new(6, 0.03f, 0.2f))
        { Attack = 0.022f, Release = 0.09f, Vibrato = 0.004f, Bend = -0.03f },
        ["strings"] = new(new(0.998f, 0.5f), new(1.003f, 0.3f), new(2.004f, 0.22f), new(2.994f, 0.11f), new(4.006f, 0.05f))
        { Attack = 0.2f, Release = 0.4f, Vibrato = 0.002f },
        ["whistle"] = new(new(1, 0.7f), new(1.018f, 0.25f), new(2, 0.04f), new(1, 0.08f, Noise: 1200))
        { Attack = 0.012f, Release = 0.04f, Bend = -0.1f },

        // Plucked and struck
        ["guitar"] = new(new(1, 0.7f, 0.45f), new(2, 0.36f, 0.25f), new(3, 0.2f, 0.15f), new(4, 0.1f, 0.09f),
            new(5, 0.07f, 0.06f), new(7, 0.03f, 0.03f))
        { Release = 0.1f },
        ["lute"] = new(new(1, 0.55f, 0.3f), new(2.005f, 0.4f, 0.2f), new(3, 0.3f, 0.14f), new(4.01f, 0.2f, 0.1f),
            new(6, 0.12f, 0.06f), new(8, 0.06f, 0.04f))
        { Release = 0.15f, Bend = 0.02f },
        ["harp"] = new(new(1, 0.8f, 0.55f), new(2, 0.22f, 0.28f), new(3, 0.08f, 0.12f), new(4, 0.03f, 0.06f)) { Release = 0.6f },
        ["keys"] = new(new(1, 0.65f, 0.9f), new(1.004f, 0.2f, 0.9f), new(2, 0.22f, 0.4f), new(3, 0.06f, 0.2f),
            new(7, 0.04f, 0.03f))
        { Attack = 0.005f, Release = 0.18f },
        ["marimba"] = new(new(1, 0.95f, 0.24f), new(4, 0.25f, 0.05f), new(9.9f, 0.05f, 0.015f))
        { Attack = 0.002f, Release = 0.35f },
        ["kalimba"] = new(new(1, 0.9f, 0.4f), new(2, 0.1f, 0.2f), new(5.9f, 0.14f, 0.035f)) { Attack = 0.002f, Release = 0.5f },
        ["bell"] = new(new(1, 0.75f, 0.6f), new(2, 0.2f, 0.35f), new(3, 0.07f, 0.2f), new(4.07f, 0.1f, 0.1f))
        { Attack = 0.002f, Release = 0.9f },
        ["chime"] = new(new(1, 0.8f, 0.11f), new(2, 0.2f, 0.07f), new(3, 0.07f, 0.04f)) { Attack = 0.002f, Release = 0.22f },
        ["bass"] = new(new(1, 0.75f, 0.8f), new(2, 0.45f, 0.4f), new(3, 0.22f, 0.2f), new(4, 0.1f, 0.12f), new(5, 0.04f, 0.07f))
        { Attack = 0.006f, Release = 0.06f },

        // Drums
        ["kick"] = new(new(1, 1, 0.075f), new(2, 0.2f, 0.03f), new(14, 0.08f, 0.006f, Noise: 1500))
        { Pitch = 56, Bend = 1.8f, Attack = 0.002f, Release = 0.15f },
        ["snare"] = new(new(1, 0.5f, 0.035f), new(9, 0.6f, 0.05f, Noise: 3000), new(26, 0.3f, 0.045f, Noise: 5000))
        { Pitch = 190, Bend = 0.4f, Attack = 0.001f, Release = 0.12f },
        ["tom"] = new(new(1, 0.9f, 0.09f), new(1.6f, 0.3f, 0.04f), new(6, 0.14f, 0.012f, Noise: 2000))
        { Pitch = 150, Bend = 0.35f, Attack = 0.001f, Release = 0.2f },
        ["wood"] = new(new(1, 0.9f, 0.02f), new(2.6f, 0.3f, 0.009f)) { Pitch = 900, Attack = 0.001f, Release = 0.05f },
        ["shaker"] = new(new Overtone(1, 1, 0.03f, Noise: 5000)) { Pitch = 7000, Attack = 0.008f, Release = 0.05f },
        ["jingle"] = new(new(1, 0.5f, 0.07f, Noise: 300), new(1.37f, 0.45f, 0.06f, Noise: 400),
            new(1.9f, 0.3f, 0.05f, Noise: 2500))
        { Pitch = 4700, Attack = 0.004f, Release = 0.15f },
        ["cymbal"] = new(new(1, 0.6f, 0.4f, Noise: 5000), new(1.7f, 0.4f, 0.25f, Noise: 6000)) { Pitch = 5200, Release = 1 },
        ["anvil"] = new(new(1, 0.6f, 0.1f), new(2.76f, 0.4f, 0.06f), new(5.4f, 0.2f, 0.03f), new(3, 0.2f, 0.008f, Noise: 4000))
        { Pitch = 1175, Attack = 0.001f, Release = 0.2f },

        // For effects, mostly played as slides
        ["bubble"] = new(new(1, 0.9f, 0.14f), new(2, 0.18f, 0.08f), new(3, 0.06f, 0.05f)) { Attack = 0.004f, Release = 0.04f },
        ["wind"] = new(new(1, 0.8f, Noise: 600), new(2.3f, 0.35f, Noise: 1800)) { Attack = 0.05f, Release = 0.12f },
        ["burst"] = new(new(1, 0.9f, 0.06f, Noise: 900), new(3.5f, 0.5f, 0.025f, Noise: 4000))
        { Attack = 0.001f, Release = 0.12f },
    };

    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");
}
