/*
 * Routes each sound by its isMusic flag: effects are started and stopped by item id, music through
 * the one current tune. The switches are read only when a sound is started, so turning one off
 * does not silence what is already sounding. Stopping, pausing and querying ignore them.
 */
namespace Korvo;

/// <summary>Plays sounds behind the two global switches for effects and music.</summary>
public static class AudioUtil
{
    public static bool useSFX = true;
    public static bool useBGM = true;

    static AudioUtil() => ProcessState.OnReset(() => (useSFX, useBGM) = (true, true));

    /// <summary>Plays an effect, or changes to a music; music that is already playing carries on.</summary>
    public static void Play(AudioItemInfo info, float volume = 1)
    {
        // With useSFX off, an effect fails both tests and is dropped, not kept for later.
        if (!info.isMusic && useSFX)
            Audio.Play(info.itemId, volume);
        else if (info.isMusic && useBGM && !IsPlaying(info))
            Audio.PlayMusic(info.itemId, volume);
    }

    public static void PlaySFX(string name)
    {
        if (useSFX)
            Audio.Play(name);
    }

    public static void Stop(AudioItemInfo info, float fadeOut)
    {
        // The music branch compares no ids: whichever tune is current is stopped, even when info
        // names another.
        if (info.isMusic)
            StopMusic(fadeOut);
        else
            Audio.Stop(info.itemId, fadeOut);
    }

    public static void StopMusic(float fadeOut) => Audio.StopMusic(fadeOut);

    public static bool IsPlaying(AudioItemInfo info) => info.isMusic ? Audio.CurrentMusic == info.itemId : IsPlaying(info.itemId);

    public static bool IsPlaying(string itemId) => Audio.IsPlaying(itemId);

    public static bool IsPlayingMusic() => Audio.CurrentMusic != null;

    public static void Pause() => Audio.PauseAll();

    public static void Resume() => Audio.ResumeAll();

    public static List<string> GetCategoryNames() => [.. Audio.CategoryNames];

    public static List<string> GetCategoryItemIds(string categoryName) => [.. Audio.ItemIds(categoryName)];

    public static bool HasAudio(string categoryName, string itemId) => Audio.ItemIds(categoryName).Contains(itemId);
}
