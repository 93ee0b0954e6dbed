public abstract partial class CoreBase : IHasDebugDrawing
{
    /// <summary>Shows the trace over the picture.</summary>
    public static bool debugMode;

    public static string dStr = "";

    Label? traceLabel;

    /// <summary>
    /// Text is gathered only while debugMode is on; lines traced before that are not kept.
    /// </summary>
    public static void dTrace(string text)
    {
        if (debugMode)
            dStr += text + "\r\n";
    }

    /// <summary>The lines at which zones are built and taken down.</summary>
    public void DrawDebug(IDebugDrawing drawing)
    {
        SetZoneCheckDist();
        drawing.Color = Color.White;
        var halfHeight = Vector3.UnitY * cam.Require<Camera>().OrthographicSize;
        // The distance for taking down is negated because that line lies left of the camera, while
        // zones are built to its right.
        foreach (var distance in (ReadOnlySpan<float>)[zoneCheckDistCreation, -zoneCheckDistDestroy])
        {
            var middle = cam.Position + Vector3.UnitX * distance;
            drawing.Line(middle - halfHeight, middle + halfHeight);
        }
    }

    /// <summary>
    /// Late, so that lines traced during this frame's updates are already shown. Being sealed, it
    /// cannot be replaced by a derived core.
    /// </summary>
    protected sealed override void OnLateFrame()
    {
        if (debugMode)
            (traceLabel ??= CreateTraceLabel()).Text = dStr;
        // A label once made is hidden rather than removed, and before the first use there is none
        // to switch.
        traceLabel?.Enabled = debugMode;
    }

    static Label CreateTraceLabel()
    {
        var label = new Label { Color = Color.White, Pivot = Pivot.BottomLeft };
        // Half the root's size to the left and down is the lower left corner, where the label's
        // pivot also lies, so the text grows upwards into view.
        var text = new SceneObject("Text", label).At(-WidgetRoot.Width / 2, -WidgetRoot.Height / 2);
        if (Scenes.Find<WidgetRoot>() is { } root)
            new SceneObject("Trace", new Panel { Depth = short.MaxValue }, text).EnterScene(root.Transform).SetLayer(Layers.UI);
        return label;
    }
}
