namespace Pebbo.Tools;

/// <summary>Draws a whole course as one strip, the way the camera shows it while the hero takes every crystal.</summary>
/// <remarks>The strip is put together from the columns at the right edge of the view, where the course comes into sight:
/// things stand there as the player first sees them. For the picture alone, the backdrop's layers keep still against
/// the ground instead of sliding at their own pace, which would smear them, and coins stop spinning face on.</remarks>
public static class CourseStrip
{
    /// <summary>Of the strip, which is the height of the view.</summary>
    public const int Height = 540;

    const int Channels = 4;

    /// <summary>How long the view may go on after the goal, to show the ground beyond it.</summary>
    const float AfterGoalSeconds = 2;

    /// <summary>Frames from one picture of the view to the next.</summary>
    const int FramesAPicture = 2;

    /// <summary>Plays the stage and writes its strip as a PNG file.</summary>
    /// <param name="debug">Shows the debug drawings too, and outlines the colliders.</param>
    /// <exception cref="PlayException">The hero did not reach the goal.</exception>
    public static void Save(int stage, string file, bool debug = false)
    {
        var course = CourseFile.OfStage(stage).Compile();
        var route = CourseFile.OfStage(stage).ReadRoutes().Crystals;
        using var host = new SavedGame(Cleared: stage - 1).Launch();
        var hero = host.StartRun();
        if (debug)
            new SceneObject("Debug drawings", new DebugRenderer(), new ColliderOutlines()).EnterScene();

        foreach (var layer in Scenes.Find<ParallelBgControl>()?.layers ?? [])
            layer.speed = layer.exp is null ? layer.speed : 1;

        var camera = Camera.Main;
        var viewWidth = (int)MathF.Round(Height * camera.Aspect);
        using var target = new RenderTexture(viewWidth, Height);
        camera.Target = target;
        var perUnit = Height / (2 * camera.OrthographicSize);
        var left = camera.Transform.Position.X - viewWidth / 2f / perUnit;
        var width = (int)MathF.Ceiling((course.Length - left) * perUnit);
        var strip = new byte[width * Height * Channels];
        var filled = 0;
        var (next, frame, afterGoal) = (0, 0, (int)(AfterGoalSeconds * host.FramesPerSecond));
        while (filled < width && !GameStatus.isOver && afterGoal > 0)
        {
            for (; next < route.Inputs.Count && hero.Pos.X >= route.Inputs[next].X; next++)
                route.Inputs[next].Make(host);
            // Before the step, so that the coins' clips show the face in the frame that is drawn.
            FaceCoins();
            host.Step();
            afterGoal -= hero.IsCleared ? 1 : 0;
            if (frame++ % FramesAPicture != 0)
                continue;

            host.Picture(1, 1).Dispose();
            using var view = target.ReadPixels(TextureFormat.Rgb24);
            var viewLeft = camera.Transform.Position.X - viewWidth / 2f / perUnit;
            var reached = Math.Min(width, (int)MathF.Floor((viewLeft - left) * perUnit) + viewWidth);
            for (; filled < reached; filled++)
                CopyColumn(view, filled - (int)MathF.Floor((viewLeft - left) * perUnit), strip, width, filled);
        }

        if (GameStatus.isOver)
            throw new PlayException($"The crystal route of stage {stage} ends at {course.Describe(hero.Pos.X)}.");

        using var picture = new Texture(filled, Height, TextureFormat.Rgb24);
        picture.SetBytes(Crop(strip, width, filled));
        DataFile.Write(file, picture.EncodePng());
    }

    static void FaceCoins()
    {
        foreach (var coin in Scenes.FindAll<StageCoin>())
        {
            if (coin.SceneObject.FindBelow<Animator>() is { Speed: not 0 } spin && spin.CurrentState().Clip is { } state)
            {
                spin.Play(state.Name, normalizedTime: 0);
                spin.Speed = 0;
            }
        }
    }

    static void CopyColumn(Texture view, int from, byte[] strip, int width, int to)
    {
        var source = view.Bytes;
        var column = Math.Clamp(from, 0, view.Width - 1);
        for (var row = 0; row < Height; row++)
            source.Slice((row * view.Width + column) * Channels, Channels).CopyTo(strip.AsSpan((row * width + to) * Channels));
    }

    static byte[] Crop(byte[] strip, int width, int kept)
    {
        if (kept == width)
            return strip;

        var cropped = new byte[kept * Height * Channels];
        for (var row = 0; row < Height; row++)
            strip.AsSpan(row * width * Channels, kept * Channels).CopyTo(cropped.AsSpan(row * kept * Channels));
        return cropped;
    }
}
