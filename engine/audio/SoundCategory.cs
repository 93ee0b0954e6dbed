namespace Korvo.Engine;

/// <summary>A group of sounds that is turned down, paused and stopped as one.</summary>
sealed class SoundCategory : IChannelFilter
{
    public float Volume { get; set; } = 1;

    public List<string> ItemIds { get; } = [];

    public bool Matches(Channel channel) => channel.Item?.Category == this;
}
