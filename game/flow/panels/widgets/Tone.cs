/// <summary>A colour of the screens, with the darker shade of its lower edge and the colour of words on it.</summary>
public readonly record struct Tone(Color Face, Color Shade, bool TakesDarkText = false)
{
    /// <summary>The one colour of a screen's main action.</summary>
    public static Tone Accent => new(Color.Hex(0x7fd04e), Color.Hex(0x4fa23c));

    public static Tone Plain => new(Color.Hex(0xffe3a1), Color.Hex(0xe3ac5f), TakesDarkText: true);

    public static Tone Cream => new(Color.Hex(0xfff7e3), Color.Hex(0xefd9ae), TakesDarkText: true);

    /// <summary>What is sunk into a card.</summary>
    public static Tone Sand => new(Color.Hex(0xf3e2bd), Color.Hex(0xe2c898), TakesDarkText: true);

    public static Tone Coral => new(Color.Hex(0xf7806a), Color.Hex(0xd9604f));

    public static Tone Sky => new(Color.Hex(0x68c6f0), Color.Hex(0x3f98cf));

    public static Tone Gold => new(Color.Hex(0xffc93c), Color.Hex(0xe8982a));

    public static Tone Crystal => new(Color.Hex(0x5fe3ee), Color.Hex(0x2cb2d1));

    /// <summary>The empty part of a bar or a switch.</summary>
    public static Tone Earth => new(Color.Hex(0x9a7560), Color.Hex(0x7d5a4a));

    /// <summary>Whatever cannot be used now.</summary>
    public static Tone Stone => new(Color.Hex(0xd2c8bd), Color.Hex(0xaa9c91));
}
