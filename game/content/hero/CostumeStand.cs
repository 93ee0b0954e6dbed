/// <summary>A pivot that keeps whichever costume is put on it playing one clip.</summary>
public sealed class CostumeStand : Component
{
    public Clip clip = MimoClips.Idle;

    protected override void OnLateFrame()
    {
        if (FindBelow<ClipPlayer>() is { } costume && costume.CurrentClip != clip)
            costume.Play(clip.Name);
    }
}
