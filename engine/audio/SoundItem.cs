namespace Korvo.Engine;

/// <summary>A sound that the game asks for by its id.</summary>
sealed record SoundItem(string Id, SoundCategory Category, SoundClip Clip) : IChannelFilter
{
    public bool Matches(Channel channel) => ReferenceEquals(channel.Item, this);
}
