/// <summary>The hero's costumes, their thumbnails and the revive balloon, and the ways in which screens show them.</summary>
public static class HeroContent
{
    public const string BalloonArt = "Art/Mimo/balloon";

    const string TitlePivot = "Pivot";

    /// <summary>How far the title's hero runs to be out of view, in world units.</summary>
    const float OffStage = 4.2f;

    static readonly Clip BalloonFloat = new("float", 1.2f, WrapMode.Loop)
    {
        Track.Angle("Balloon", Curve.Wave(5, phase: 0.4f)),
    };

    static readonly Clip BalloonUp = new(HeroClips.BalloonUp, 1.4f)
    {
        Track.Y("Balloon", new Curve((0, 0), (1, 3, Ease.InQuad))),
        Track.X("Balloon", new Curve((0, 0), (1, 1, Ease.OutQuad))),
        Track.Angle("Balloon", Curve.Wave(12, cycles: 2)),
    };

    public static void Register(Catalog catalog)
    {
        catalog.Add(ReviveState.BalloonPath, Balloon);
        foreach (var costume in Costume.All)
        {
            catalog.Add(Costume.TemplatePath(costume.Id), () => MimoRig.Template(costume));
            catalog.Add(Costume.ThumbnailPath(costume.Id), () => CostumeThumbnail.Draw(costume));
        }
    }

    /// <summary>A pivot for a panel, at the feet of the costume that is, or is later put, on it.</summary>
    /// <param name="zoom">Widget units to an art unit; the bare hero is 180 art units high, the tallest hat reaches 215.</param>
    /// <param name="clip">What the costume does; it cheers unless told otherwise.</param>
    /// <param name="costumeId">A costume to start with.</param>
    /// <param name="depth">Its place among the panel's widgets.</param>
    public static SceneObject Showcase(float zoom = 2, Clip? clip = null, int? costumeId = null, int depth = 50) =>
        new SceneObject(
            "Showcase",
            new RenderGroup { SortingOrder = depth },
            new CostumeStand { clip = clip ?? MimoClips.Cheer },
            costumeId is { } id ? Resources.Require<SceneObject>(Costume.TemplatePath(id)).CloneAsleep() : null)
        .Scaled(zoom * Sprite.PixelsPerUnit);

    /// <summary>The title's hero: a player of its entrance and its exit above the pivot for the costume.</summary>
    public static SceneObject TitleHero(out Transform pivot, float scale = 1.6f)
    {
        var stand = new SceneObject(TitlePivot, new CostumeStand()).Scaled(scale);
        pivot = stand.Transform;
        return new SceneObject("TitleActor", new ClipPlayer(TitleEnter(), TitleExit()) { ResetsPose = true }, stand);
    }

    static Clip TitleEnter() => new(TitleActor.EnterClip, 1.5f)
    {
        Track.X(TitlePivot, new Curve((0, -OffStage), (0.62f, -1), (0.92f, 0, Ease.OutSine))),
        Track.Y(TitlePivot, new Curve((0.62f, 0), (0.77f, 0.4f, Ease.OutQuad), (0.9f, 0, Ease.InQuad))),
        Track.Stretch(TitlePivot, new Curve((0.9f, 1), (0.93f, 0.82f), (1, 1, Ease.OutQuad))),
        Cue(0, MimoClips.Run),
        Cue(0.93f, MimoClips.JumpUp),
        Cue(1.15f, MimoClips.JumpDown),
        Cue(1.35f, MimoClips.Idle),
    };

    static Clip TitleExit() => new(TitleActor.ExitClip, 0.9f)
    {
        Track.X(TitlePivot, new Curve((0, 0), (0.2f, -0.12f, Ease.OutQuad), (1, OffStage, Ease.InSine))),
        Cue(0, MimoClips.Run),
    };

    static ClipEvent Cue(float seconds, Clip clip) => new(seconds, hero => hero.FindBelow<CostumeStand>()?.clip = clip);

    static SceneObject Balloon()
    {
        var picture = MimoRig.Picture(BalloonArt);
        picture.SortingOrder--;
        return new SceneObject(
            "Mimo_Balloon",
            new ClipPlayer(BalloonFloat, BalloonUp) { PlaysOnWake = true, BlendSeconds = 0.15f },
            MimoRig.Joint("Balloon", 68, 88, picture));
    }
}
