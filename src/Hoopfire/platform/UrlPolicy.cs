namespace Hoopfire.Platform;

/// <summary>
/// Which addresses the game may open: absolute https addresses, and the Android store's
/// "market://details?id=" links, which the desktop has no handler for and so become the store's web page.
/// </summary>
public static class UrlPolicy
{
    private const string MarketPrefix = "market://details?id=";
    private const string StoreWebPage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The address to hand to the operating system, or false with the reason it is refused.</summary>
    public static bool TryResolve(string url, out string target, out string refusal)
    {
        target = "";
        refusal = "";
        if (url.StartsWith(MarketPrefix, StringComparison.Ordinal))
        {
            return TryStorePage(url[MarketPrefix.Length..], out target, out refusal);
        }

        if (!TryHttps(url, out var uri))
        {
            refusal = "only https addresses and store links are opened";
            return false;
        }

        target = uri.AbsoluteUri;
        return true;
    }

    /// <summary>True for an absolute https address with a host.</summary>
    public static bool TryHttps(string url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme == Uri.UriSchemeHttps && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    /// <summary>
    /// True for an address of a service the game talks to: https with a host, or plain http only on this machine's
    /// own loopback, where a service under test runs without a certificate and nothing crosses a network.
    /// </summary>
    public static bool TryService(string url, out Uri uri)
    {
        if (TryHttps(url, out uri))
        {
            return true;
        }

        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme == Uri.UriSchemeHttp && parsed.Host.Length > 0 && parsed.IsLoopback)
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    // The id is escaped whole, so an "&", "#" or "/" in it stays part of the id and cannot add to the query.
    private static bool TryStorePage(string id, out string target, out string refusal)
    {
        target = "";
        refusal = "";
        if (id.Length == 0)
        {
            refusal = "the store link names no app";
            return false;
        }

        target = StoreWebPage + Uri.EscapeDataString(id);
        return true;
    }
}
