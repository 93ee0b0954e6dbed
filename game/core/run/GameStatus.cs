/// <summary>The flags that hold the stage and the hero still.</summary>
public static class GameStatus
{
    /// <summary>Set before play starts and during a pause.</summary>
    public static bool paused;

    /// <summary>Set from the hero's death until its revive.</summary>
    public static bool isOver;

    public static bool blink;
    public static int point = 10;

    static GameStatus() => ProcessState.OnReset(() => (paused, isOver, blink, point) = (false, false, false, 10));
}
