namespace Korvo.Engine;

/// <summary>Picks the playing sounds that a request to the mixer is meant for.</summary>
interface IChannelFilter
{
    bool Matches(Channel channel);
}

/// <summary>The filters that are neither an item nor a category.</summary>
sealed class ChannelFilter(Predicate<Channel> matches) : IChannelFilter
{
    public static readonly ChannelFilter All = new(_ => true);
    public static readonly ChannelFilter Music = new(channel => channel.IsMusic);
    public static readonly ChannelFilter PausedEffects = new(channel => channel is { IsPaused: true, IsMusic: false });

    public bool Matches(Channel channel) => matches(channel);
}
