namespace Korvo.Engine;

/// <summary>Plays a local MP4 file on its object's texture widget, silently and in a loop.</summary>
public sealed class VideoPlayer : Component
{
    const float FrameSeconds = 1f / VideoDecoder.FramesPerSecond;

    /// <summary>Pixels to a widget unit.</summary>
    const float Sharpness = 1.5f;

    VideoDecoder? decoder;
    Texture? picture;
    float owed;

    /// <summary>Whether this machine has the program that decodes clips.</summary>
    public static bool IsAvailable => VideoDecoder.FindProgram() is not null;

    /// <summary>The path of the file; another one starts from its beginning.</summary>
    public string Source
    {
        get;
        set
        {
            if (field != value)
                Close();
            field = value;
        }
    } = "";

    public bool IsPlaying { get; private set; }

    public int FramesShown { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        if (picture is null)
        {
            var screen = Require<Widgets.TextureWidget>();
            picture = screen.Texture = new Texture((int)(screen.Size.X * Sharpness), (int)(screen.Size.Y * Sharpness));
        }

        decoder ??= VideoDecoder.Start(Source, picture.Width, picture.Height);
    }

    public void Pause() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying || decoder is null)
            return;

        owed = MathF.Min(owed + Time.RealDelta, FrameSeconds * 2);
        if (owed < FrameSeconds || !decoder.TryShowNext(picture!))
            return;

        owed -= FrameSeconds;
        FramesShown++;
    }

    protected override void OnDestroyed()
    {
        Close();
        picture?.Dispose();
    }

    void Close()
    {
        decoder?.Dispose();
        (decoder, IsPlaying) = (null, false);
    }
}
