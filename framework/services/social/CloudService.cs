namespace Korvo;

/// <summary>The front of a cloud save; there is no cloud behind it, so it keeps nothing and a load is never answered.</summary>
public sealed class CloudService : SingletonMB<CloudService>
{
    public void Save(string data, float syncDelay) { }

    public void Load(Action<string> onLoaded) { }
}
