namespace Korvo;

/// <summary>The settings asset that lists the time servers, in the order in which they are first tried.</summary>
public sealed class NTPServers : SingletonSO<NTPServers>
{
    [Reorderable("Item", isZeroIndex: false)]
    public List<string> globalServers = Pool("0", "1", "2", "3", "europe", "north-america", "asia", "oceania", "south-america");

    [Reorderable("Item", isZeroIndex: false)]
    public List<string> chinaServers = Pool("cn", "0.cn", "1.cn", "2.cn", "3.cn", "0.tw", "1.tw", "2.tw", "3.tw");

    public int port = 123;

    static List<string> Pool(params string[] zones) => [.. zones.Select(zone => $"{zone}.pool.ntp.org")];
}
