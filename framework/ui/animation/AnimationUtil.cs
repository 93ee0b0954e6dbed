namespace Korvo;

/// <summary>Plays clips whose names are settings that may be left empty.</summary>
public static class AnimationUtil
{
    public static void Play(ClipPlayer anim, string name)
    {
        if (name != "")
            anim.Play(name);
    }
}
