namespace Korvo;

/// <summary>Names one sound, and whether it is played as the music.</summary>
public sealed class AudioItemInfo
{
    public string categoryName = "";
    public string itemId = "";
    public bool isMusic;
}
