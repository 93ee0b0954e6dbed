/// <summary>The local services that stand where a phone would have an ad network, analytics and a game service.</summary>
public static class ServiceContent
{
    public static void Register(Catalog catalog) => catalog
        .Add(Sdks.AnalyticsPath, () => new LocalAnalytics());
}
