/// <summary>The splash scene's picture.</summary>
public sealed class PanelSplash : PanelBase;
