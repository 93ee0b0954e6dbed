using System.Globalization;

/// <summary>How numbers and vectors are spelled in a map, whatever the player's culture.</summary>
static class MapText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value) => value.ToStringCode();

    public static string Of(Vector3 value) => value.ToStringCode();

    public static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static string[] Fields(string record) => record.Split('&');
}
