namespace Korvo;

/// <summary>The widgets' own flipbook, with a report at the end of each round.</summary>
public sealed class UISpriteAnimation2 : SpriteFlipbook
{
    public event Action? onComplete;

    public void ClearEventHandles() => onComplete = null;

    protected override void OnWrapped() => onComplete?.Invoke();
}
