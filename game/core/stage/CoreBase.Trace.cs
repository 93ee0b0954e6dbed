public abstract partial class CoreBase
{
    /// <summary>Switches the on-screen trace on; see <see cref="StageTrace"/>.</summary>
    public static bool debugMode;

    public static string dStr = "";

    public static void dTrace(string text)
    {
        if (debugMode)
            dStr += text + "\r\n";
    }
}
