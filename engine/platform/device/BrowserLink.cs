namespace Korvo.Engine;

/// <summary>Decides which links a host without a store app may hand to the player's browser.</summary>
public static class BrowserLink
{
    /// <summary>What stands in front of an escaped package id in a link to the store.</summary>
    public const string StorePrefix = "market://details?id=";

    public static bool IsWebOrStore(string link) =>
        link.StartsWith(StorePrefix, StringComparison.Ordinal) || Resolve(link, storeAddress: "") is not null;

    /// <summary>The web address behind a link; null for any link that could start something other than a browser.</summary>
    /// <param name="storeAddress">Where store links lead, with {0} for the package id; empty when there is no store.</param>
    public static Uri? Resolve(string link, string storeAddress)
    {
        if (link.StartsWith(StorePrefix, StringComparison.Ordinal))
            link = storeAddress.Replace("{0}", Uri.EscapeDataString(Uri.UnescapeDataString(link[StorePrefix.Length..])));

        return Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
    }
}
