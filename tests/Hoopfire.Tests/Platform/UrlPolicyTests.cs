using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class UrlPolicyTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>
    /// A null expectation means refused. The https scheme is accepted in any case and normalised,
    /// while the upper-case market scheme is refused. A store id is escaped as one value, so
    /// "a&amp;b=c" cannot add a second query parameter, and "a%26b" becomes "a%2526b" because its
    /// percent sign is escaped again rather than decoded.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/hoop", "https://games.example/hoop")]
    [InlineData("HTTPS://Games.Example/hoop?x=1", "https://games.example/hoop?x=1")]
    [InlineData("https://games.example/a b", "https://games.example/a%20b")]
    [InlineData("https://play.google.com/store/apps/details?id=com.maker.hero", "https://play.google.com/store/apps/details?id=com.maker.hero")]
    [InlineData("market://details?id=com.maker.hoopfire", StorePage + "com.maker.hoopfire")]
    [InlineData("market://details?id=a&b=c", StorePage + "a%26b%3Dc")]
    [InlineData("market://details?id=a#top", StorePage + "a%23top")]
    [InlineData("market://details?id=../a/b", StorePage + "..%2Fa%2Fb")]
    [InlineData("market://details?id=a b", StorePage + "a%20b")]
    [InlineData("market://details?id=a%26b", StorePage + "a%2526b")]
    [InlineData("market://details?id=é", StorePage + "%C3%A9")]
    [InlineData("http://games.example/hoop", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://games.example/hoop", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("--help", null)]
    [InlineData("games.example/hoop", null)]
    [InlineData("", null)]
    [InlineData("market://details?id=", null)]
    [InlineData("market://search?q=hoop", null)]
    [InlineData("MARKET://details?id=com.maker.hoopfire", null)]
    public void OnlyHttpsAndStoreLinksAreOpened(string url, string? expected)
    {
        var accepted = UrlPolicy.TryResolve(url, out var target, out var refusal);

        Assert.Equal(expected, accepted ? target : null);
        // The refusal text is empty exactly when the address is accepted, so callers can log it
        // without a further check.
        Assert.Equal(accepted, refusal.Length == 0);
    }

    [Theory]
    [InlineData("https://scores.example/hoopfire", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://127.9.9.9/", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("http://localhost:5080", true)]
    [InlineData("http://0.0.0.0:5080", false)]
    [InlineData("http://127.0.0.1.scores.example/", false)]
    [InlineData("http://scores.example/", false)]
    [InlineData("http://[::ffff:10.0.0.1]/", false)]
    [InlineData("file:///tmp/board", false)]
    [InlineData("", false)]
    public void AServiceIsReachedOverHttpsOrOnThisMachineOnly(string url, bool accepted)
    {
        Assert.Equal(accepted, UrlPolicy.TryService(url, out _));
    }

    [Theory]
    [InlineData("market://details?id=com.maker.hoopfire", "Open URL: " + StorePage + "com.maker.hoopfire")]
    [InlineData("http://games.example/hoop", "Not opening http://games.example/hoop: only https addresses and store links are opened")]
    public void TheHeadlessOpenerLogsWhatItWouldOpen(string url, string line)
    {
        var log = new MemoryDeviceLog();

        new LoggingUrlOpener(log).Open(url);

        Assert.Equal([line], log.Lines);
    }

    [Fact]
    public void TheDesktopOpenerLogsARefusedAddressInsteadOfStartingAnything()
    {
        var log = new MemoryDeviceLog();

        new DesktopUrlOpener(log).Open("javascript:alert(1)");

        Assert.Equal(["Not opening javascript:alert(1): only https addresses and store links are opened"], log.Lines);
    }
}
