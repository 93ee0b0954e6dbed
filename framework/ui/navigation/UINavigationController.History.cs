/*
 * Keeps bounded logs of panel and scene changes in static buffers, which all controllers share and
 * which outlive each of them. Each record goes into the joint log with a prefix, and into the log
 * of its own kind without one. The getters hand out the live buffers, so a caller's change alters
 * the history itself.
 */
namespace Korvo;

public sealed partial class UINavigationController
{
    static readonly CircularBuffer<string> navigationHistory = new(40);
    static readonly CircularBuffer<string> sceneHistory = new(10);
    static readonly CircularBuffer<string> panelHistory = new(20);

    public static CircularBuffer<string> GetNavigationHistory() => navigationHistory;

    public static int GetNavigationHistoryCount() => navigationHistory.Count;

    public static string GetNavigationHistoryLog() => navigationHistory.ToString();

    public static CircularBuffer<string> GetSceneHistory() => sceneHistory;

    public static int GetSceneHistoryCount() => sceneHistory.Count;

    public static string GetSceneHistoryLog() => sceneHistory.ToString();

    public static CircularBuffer<string> GetPanelHistory() => panelHistory;

    public static int GetPanelHistoryCount() => panelHistory.Count;

    public static string GetPanelHistoryLog() => panelHistory.ToString();

    static void RecordPanel(bool shown, string name)
    {
        // Showing "pause" gives "+pause" here and "PNL:+pause" in the joint log; hiding it gives
        // "-pause".
        var entry = (shown ? "+" : "-") + name;
        navigationHistory.Add($"PNL:{entry}");
        panelHistory.Add(entry);
    }

    static void RecordScene(string type)
    {
        navigationHistory.Add($"SCN:{type}");
        sceneHistory.Add(type);
    }
}
