/// <summary>The place for set-up that a scene wants beside its core's; no scene has any.</summary>
public sealed class CoreExtend : Component
{
    public void Init() { }
}
