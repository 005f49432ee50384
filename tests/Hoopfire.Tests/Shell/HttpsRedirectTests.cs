/*
 * Fetches paths from a local HTTPS server whose Route answers each with a particular redirect, and
 * checks whether the client follows it or fails with the right reason. Redirects within the home
 * server must end at its list; others must fail, and the second server must have seen no request.
 * Fetch ties this together: it starts the request, then runs the main-thread queue until the
 * callback has delivered a result.
 */
using System.Net;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Shell;

/// <summary>Redirects met by the real HTTP client on HTTPS servers at two loopback addresses that it trusts alike.</summary>
public sealed class HttpsRedirectTests : IDisposable
{
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Holds the client's callbacks until Fetch runs them on the test's own thread.
    /// </summary>
    private readonly MainThreadQueue mainThread = new();
    private readonly TlsLoopbackServer other;
    private readonly TlsLoopbackServer home;

    public HttpsRedirectTests()
    {
        // Answers any path with a valid list, so a redirect wrongly followed here would succeed
        // and leave its path on record.
        other = new TlsLoopbackServer((_, stream, stop) => Send(stream, "Evil$i$com.evil$1$m", stop), IPAddress.Parse("127.0.0.2"));
        // The route needs the server's own address, which exists only once it is built. The lambda
        // captures the variable and reads it when a request comes in.
        TlsLoopbackServer? server = null;
        server = new TlsLoopbackServer((path, stream, stop) => Route(server!, path, stream, stop));
        home = server;
    }

    public void Dispose()
    {
        home.Dispose();
        other.Dispose();
    }

    /// <summary>
    /// Covers a full address, a rooted path, a relative name and a chain of two hops. The status
    /// only labels a failure; Route decides what is really sent.
    /// </summary>
    [Theory]
    [InlineData("/moved-here", 301)]
    [InlineData("/moved-here-for-now", 302)]
    [InlineData("/see-there", 303)]
    [InlineData("/temporarily", 307)]
    [InlineData("/permanently", 308)]
    [InlineData("/twice", 302)]
    public void ARedirectToTheSameHostOverHttpsIsFollowed(string path, int status)
    {
        var result = Fetch(path);

        Assert.True(result.Succeeded, status + " gave: " + result.Error);
        Assert.Equal("Hoop Hero$i$com.maker.hero$1$m", result.Body);
    }

    /// <summary>
    /// Reasons are compared as prefixes, so the first can stop before the port, which is known only
    /// at run time. A different port on the same address counts as another host.
    /// </summary>
    [Theory]
    [InlineData("/to-another-host", "a redirect to another host (127.0.0.2:")]
    [InlineData("/to-plain-http", "a redirect to an address that is not https is not followed")]
    [InlineData("/to-another-port", "a redirect to another host (127.0.0.1:1) is not followed")]
    [InlineData("/to-a-name", "a redirect to another host (games.example) is not followed")]
    [InlineData("/round-and-round", "more than 5 redirects")]
    [InlineData("/nowhere", "a redirect without an address")]
    public void AnyOtherRedirectFailsWithoutARequestToWhereItPoints(string path, string reason)
    {
        var result = Fetch(path);

        Assert.False(result.Succeeded);
        Assert.StartsWith(reason, result.Error, StringComparison.Ordinal);
        Assert.Empty(other.Paths);
    }

    /// <summary>
    /// A path that redirects to itself runs into the limit of five, and the 302 sent through Send
    /// carries no address to follow. Unlisted paths get a 404.
    /// </summary>
    private Task Route(TlsLoopbackServer self, string path, Stream stream, CancellationToken stop) => path switch
    {
        "/more_game.txt" => Send(stream, "Hoop Hero$i$com.maker.hero$1$m", stop),
        "/moved-here" => TlsLoopbackServer.Redirect(stream, 301, self.BaseUrl + "/more_game.txt", stop),
        "/moved-here-for-now" => TlsLoopbackServer.Redirect(stream, 302, "/more_game.txt", stop),
        "/see-there" => TlsLoopbackServer.Redirect(stream, 303, "more_game.txt", stop),
        "/temporarily" => TlsLoopbackServer.Redirect(stream, 307, self.BaseUrl + "/more_game.txt", stop),
        "/permanently" => TlsLoopbackServer.Redirect(stream, 308, self.BaseUrl + "/more_game.txt", stop),
        "/twice" => TlsLoopbackServer.Redirect(stream, 302, "/moved-here", stop),
        "/to-another-host" => TlsLoopbackServer.Redirect(stream, 302, other.BaseUrl + "/more_game.txt", stop),
        "/to-plain-http" => TlsLoopbackServer.Redirect(stream, 302, "http://127.0.0.1:" + self.Port + "/more_game.txt", stop),
        "/to-a-name" => TlsLoopbackServer.Redirect(stream, 302, "https://games.example/more_game.txt", stop),
        "/to-another-port" => TlsLoopbackServer.Redirect(stream, 302, "https://127.0.0.1:1/more_game.txt", stop),
        "/round-and-round" => TlsLoopbackServer.Redirect(stream, 302, "/round-and-round", stop),
        "/nowhere" => Send(stream, 302, "", stop),
        _ => Send(stream, 404, "nothing here", stop),
    };

    private static Task Send(Stream stream, string body, CancellationToken stop) => Send(stream, 200, body, stop);

    private static Task Send(Stream stream, int status, string body, CancellationToken stop) =>
        TlsLoopbackServer.Send(stream, status, Encoding.UTF8.GetBytes(body), stop);

    /// <summary>
    /// The callback can only run inside RunPending, so sleeping alone would never yield a result.
    /// The loop gives up after 6000 waits of 5 ms, at least 30 s, and then throws, so null never
    /// reaches a test.
    /// </summary>
    private HttpResult<string> Fetch(string path)
    {
        using var client = new DesktopHttpClient(mainThread, home.Handler(other), Patient);
        HttpResult<string>? result = null;
        client.GetText(home.BaseUrl + path, r => result = r);
        for (var wait = 0; wait < 6000 && result is null; wait++)
        {
            Thread.Sleep(5);
            mainThread.RunPending();
        }

        return result ?? throw new TimeoutException("no result for " + path);
    }
}
