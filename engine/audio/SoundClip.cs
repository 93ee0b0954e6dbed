namespace Korvo.Engine;

/// <summary>A score in the resource store, read on first use.</summary>
public sealed class SoundClip(string path) : Asset
{
    Score? score;

    public string Path => path;

    public bool IsLoaded => score != null;

    /// <summary>The score; null, with an error in the log, when it is missing or has a mistake.</summary>
    public Score? Load()
    {
        try
        {
            return score ??= Score.Parse(Resources.Require<string>(path));
        }
        catch (Exception fault) when (fault is ResourceException or FormatException)
        {
            Log.Error($"The sound \"{path}\" cannot be played: {fault.Message}");
            return null;
        }
    }
}
