namespace Korvo;

/// <summary>Narrows its camera's viewport, once, by the first rule for the screen's size.</summary>
public sealed class CameraViewport : Component
{
    protected override void OnWake()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (Array.FindAll(ViewportConfig.instance.rules ?? [], rule => rule.Matches(screen)) is [var first, ..])
            Require<Camera>().Viewport = first.ViewportOn(screen);
    }
}
