namespace Korvo;

/// <summary>The screen sizes on which a camera keeps to a part of the screen.</summary>
public sealed class ViewportConfig : SingletonSO<ViewportConfig>
{
    /// <summary>Tried in order.</summary>
    public ViewportRule[]? rules = [];
}
