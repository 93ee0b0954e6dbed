namespace Korvo.Engine;

/// <summary>Plays sound items by id. Each item belongs to a category, and one item at a time is the music.</summary>
/// <remarks>
/// Times are real seconds. A pause holds the sounds that are playing at that moment; a sound started later plays, so the
/// buttons of a pause screen are still heard.
/// </remarks>
public static class Audio
{
    static readonly OrderedDictionary<string, SoundCategory> Categories = [];
    static readonly Dictionary<string, SoundItem> Items = [];

    static Audio() => ProcessState.OnReset(() =>
    {
        Categories.Clear();
        Items.Clear();
        (Mixer, PlayAtZeroVolume, IsHeard) = (new(), false, false);
    });

    /// <summary>Whether a sound of a muted category still starts, so that it is heard once the volume comes back.</summary>
    public static bool PlayAtZeroVolume { get; set; }

    /// <summary>The id of the music that is playing or paused, if any.</summary>
    public static string? CurrentMusic => Mixer.FindPlaying(ChannelFilter.Music)?.Item?.Id;

    public static IReadOnlyList<string> CategoryNames => Categories.Keys;

    internal static Mixer Mixer { get; private set; } = new();

    /// <summary>Whether something pulls the mix, and so moves the sounds on.</summary>
    internal static bool IsHeard { get; set; }

    /// <summary>The ids of a category's items; none for an unknown category.</summary>
    public static IReadOnlyList<string> ItemIds(string category) => Categories.GetValueOrDefault(category)?.ItemIds ?? [];

    public static void Play(string id, float volume = 1, float delay = 0, float startTime = 0)
    {
        if (Item(id) is { } item)
            Start(item, isMusic: false, volume, startTime - delay);
    }

    /// <summary>Plays an item in place of the current music, even if that is the same item.</summary>
    public static void PlayMusic(string id, float volume = 1, float delay = 0, float startTime = 0)
    {
        if (Item(id) is not { } item)
            return;

        StopMusic();
        Start(item, isMusic: true, volume, startTime - delay);
    }

    public static bool IsPlaying(string id) => Items.TryGetValue(id, out var item) && Mixer.FindPlaying(item) != null;

    public static bool IsPaused(string id) => Items.TryGetValue(id, out var item) && Mixer.FindPlaying(item)?.IsPaused == true;

    public static void Stop(string id, float fade = 0)
    {
        if (Item(id) is { } item)
            Mixer.Stop(item, fade);
    }

    public static void StopMusic(float fade = 0) => Mixer.Stop(ChannelFilter.Music, fade);

    public static void StopCategory(string name, float fade = 0)
    {
        if (Category(name) is { } category)
            Mixer.Stop(category, fade);
    }

    public static void PauseAll(float fade = 0) => Mixer.Pause(ChannelFilter.All, fade);

    public static void ResumeAll(float fade = 0) => Mixer.Resume(ChannelFilter.All, fade);

    public static void PauseCategory(string name, float fade = 0)
    {
        if (Category(name) is { } category)
            Mixer.Pause(category, fade);
    }

    public static void ResumeCategory(string name, float fade = 0)
    {
        if (Category(name) is { } category)
            Mixer.Resume(category, fade);
    }

    public static float GetCategoryVolume(string name) => Category(name)?.Volume ?? 0;

    public static void SetCategoryVolume(string name, float volume) => Category(name)?.Volume = Math.Clamp(volume, 0, 1);

    internal static void Open(Catalog catalog, ISoundOutput? output)
    {
        foreach (var (category, id, path) in catalog.Sounds)
        {
            Categories.TryAdd(category, new());
            Categories[category].ItemIds.Add(id);
            Items[id] = new(id, Categories[category], new(path));
        }

        if (output == null)
            return;

        // Each score is read and run once now, so that its first play holds up neither a frame nor the loudspeakers.
        foreach (var score in Items.Values.Select(item => item.Clip.Load()).OfType<Score>())
            Synthesiser.Render(score, position: 0, new Vector2[1]);

        IsHeard = true;
        output.Play(Mixer);
    }

    internal static void Advance(double seconds)
    {
        if (!IsHeard)
            Mixer.Skip(seconds);
    }

    /// <summary>Drops the effects that a pause cut short, which would otherwise sound when the next scene resumes.</summary>
    internal static void LeaveScene() => Mixer.Stop(ChannelFilter.PausedEffects, fade: 0);

    internal static void Start(SoundItem item, bool isMusic, float volume, float startSeconds)
    {
        if ((volume * item.Category.Volume <= 0 && !PlayAtZeroVolume) || item.Clip.Load() is not { } score)
            return;

        Mixer.Start(item, score, isMusic, volume, startSeconds);
        App.Platform.SoundStarted?.Invoke(item.Id);
    }

    static SoundItem? Item(string id)
    {
        if (!Items.TryGetValue(id, out var item))
            Log.Error($"There is no sound item \"{id}\".");
        return item;
    }

    static SoundCategory? Category(string name)
    {
        if (!Categories.TryGetValue(name, out var category))
            Log.Error($"There is no sound category \"{name}\".");
        return category;
    }
}
