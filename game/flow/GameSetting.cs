/// <summary>The switches of an earlier settings screen; the stored ones are in <see cref="GameData"/>.</summary>
public sealed class GameSetting : Component
{
    public static bool vibration = true;
    public static bool bgm = true;
    public static bool sound = true;

    static GameSetting() => ProcessState.OnReset(() => vibration = bgm = sound = true);
}
