namespace Hoopfire.Tests.Shell;

/// <summary>Checks that an address is the store's web page of one package and nothing more.</summary>
internal static class StorePage
{
    public static void AssertIsPageOf(string bundleId, string url)
    {
        var uri = new Uri(url);
        Assert.Equal(("https", "play.google.com", "/store/apps/details", ""), (uri.Scheme, uri.Host, uri.AbsolutePath, uri.Fragment));
        Assert.StartsWith("?id=", uri.Query, StringComparison.Ordinal);
        var value = uri.Query["?id=".Length..];
        Assert.DoesNotContain('&', value);
        Assert.DoesNotContain('=', value);
        Assert.Equal(bundleId, Uri.UnescapeDataString(value));
    }
}
