namespace Korvo;

/// <summary>Makes a small picture of what some cameras show, cut to a rectangle and stamped with an overlay.</summary>
public sealed class ScreenShotMaker : Component
{
    /// <summary>Later ones draw over earlier ones.</summary>
    public Camera[] cameras = [];

    /// <summary>The width of the capture before it is cut, in pixels.</summary>
    public int size = 320;

    public ScreenShotOption crop = new();
    public Texture? overlay;
    public ScreenShotOption merge = new();

    static ScreenShotMaker() => ProcessState.OnReset(() => instance = null);

    /// <summary>The one that woke last.</summary>
    public static ScreenShotMaker? instance { get; private set; }

    [field: Transient]
    public Texture? lastScreenShot { get; private set; }

    public bool isEnabled => cameras.Length > 0;

    /// <summary>Captures at the end of this frame.</summary>
    public void TakeScreenShot(Action<Texture>? callback = null) => StartRoutine(Capture(callback));

    /// <summary>Captures at once, in the shape of a screen of this size.</summary>
    public Texture TakeCroppedScreenShot(int width, int height) =>
        TakeCroppedScreenShot(size, (int)MathF.Round((float)size * height / width), crop);

    /// <summary>Captures at once at exactly this size, and cuts by the option.</summary>
    public Texture TakeCroppedScreenShot(int width, int height, ScreenShotOption option)
    {
        var image = CaptureFrame(width, height);
        if (option is not { width: 1, height: 1, offsetX: 0, offsetY: 0 })
        {
            using var whole = image;
            image = CropImage(whole, option);
        }

        MergeOverlay(image);
        return image;
    }

    public Texture CaptureFrame(int width, int height)
    {
        using var frame = new RenderTexture(width, height);
        foreach (var camera in cameras)
        {
            var ownTarget = camera.Target;
            camera.Target = frame;
            camera.Render();
            camera.Target = ownTarget;
        }

        return frame.ReadPixels(TextureFormat.Rgb24);
    }

    public static Texture CropImage(Texture source, ScreenShotOption option)
    {
        var (left, bottom, width, height) = option.Crop(source.Width, source.Height);
        return TextureUtil.Paint(width, height, TextureFormat.Rgba32, (x, y) => source.GetPixel(left + x, bottom + y));
    }

    public static Texture ResizeImage(Texture source, int width, int height) => TextureUtil.ScaleTexture(source, width, height);

    /// <summary>Stamps the overlay, if there is one, into the picture, by <see cref="merge"/> or the given option.</summary>
    public void MergeOverlay(Texture source, ScreenShotOption? option = null)
    {
        if (overlay is null)
            return;

        var heightAtFullWidth = overlay.Height * source.Width / overlay.Width;
        var place = (option ?? merge).Place(source.Width, source.Height, source.Width, heightAtFullWidth);
        using var stamp = ResizeImage(overlay, place.Width, place.Height);
        for (var y = 0; y < place.Height; y++)
        {
            for (var x = 0; x < place.Width; x++)
            {
                var (under, over) = (source.GetPixel(place.X + x, place.Y + y), stamp.GetPixel(x, y));
                source.SetPixel(place.X + x, place.Y + y, Color.Mix(under, over, over.A));
            }
        }
    }

    public void Clear()
    {
        lastScreenShot?.Dispose();
        lastScreenShot = null;
    }

    protected override void OnWake() => instance = this;

    protected override void OnDestroyed() => Clear();

    IEnumerator<Wait> Capture(Action<Texture>? callback)
    {
        yield return Wait.EndOfFrame;
        lastScreenShot = TakeCroppedScreenShot(Screen.Width, Screen.Height);
        callback?.Invoke(lastScreenShot);
    }
}
