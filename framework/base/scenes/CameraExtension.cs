namespace Korvo;

/// <summary>What a camera sees, in world units; the left and right edges always lie around the main camera.</summary>
public static class CameraExtension
{
    public static float GetOrthographicWidth(this Camera cam) => 2 * cam.OrthographicSize * Screen.Width / Screen.Height;

    /// <summary>Shows exactly the width of an area, or more of it on a screen too flat for the area's height.</summary>
    public static void FitView(this Camera cam, Vector2 area) =>
        cam.OrthographicSize = Math.Max(area.X / cam.GetOrthographicWidth() * cam.OrthographicSize, area.Y * 0.5f);

    public static float GetOrthographicBoundsLeftX(this Camera cam) =>
        Camera.Main.Transform.Position.X - cam.GetOrthographicWidth() / 2;

    public static float GetOrthographicBoundsRightX(this Camera cam) =>
        Camera.Main.Transform.Position.X + cam.GetOrthographicWidth() / 2;

    public static float GetOrthographicBoundsBottomY(this Camera cam) => cam.Transform.Position.Y - cam.OrthographicSize;
}
