namespace Korvo;

/// <summary>Turns the category of its target down for as long as it is enabled.</summary>
public sealed class AudioVolumeChanger : Component
{
    public AudioItemInfo? target;

    /// <summary>Turn down only while the target is the current music.</summary>
    public bool checkItemId;
    public float volume = 0.3f;

    float volumeOrigin;

    protected override void OnEnabled()
    {
        if (target == null)
            return;

        volumeOrigin = Audio.GetCategoryVolume(target.categoryName);
        if (volumeOrigin > 0 && (!checkItemId || Audio.CurrentMusic == target.itemId))
            Audio.SetCategoryVolume(target.categoryName, volume);
    }

    protected override void OnDisabled()
    {
        if (target != null && volumeOrigin > 0)
            Audio.SetCategoryVolume(target.categoryName, volumeOrigin);
    }
}
