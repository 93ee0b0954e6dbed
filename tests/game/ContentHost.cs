namespace Pebbo.Tests;

/// <summary>The game's content in a headless host that has opened no scene, for a test to build its own.</summary>
static class ContentHost
{
    /// <param name="catalog">The game's catalogue, or one a test has changed.</param>
    public static HeadlessHost Open(Catalog? catalog = null, Func<Platform, Platform>? adjust = null)
    {
        catalog ??= GameContent.Catalog();
        catalog.FirstScene = null;
        return new HeadlessHost(catalog, adjust: adjust);
    }
}
