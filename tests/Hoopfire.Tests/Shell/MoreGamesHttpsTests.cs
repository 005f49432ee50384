/*
 * Checks how the list of other games copes with good, slow, oversized and malformed answers when
 * they cross a real TLS connection. Each test writes a route that turns a request path into a
 * responder, starts it with Serve and points a MoreGamesScene at that server. Start and Show set
 * the fetch going, and StepUntil keeps frames running while answers arrive from other threads. The
 * server is declared before the scene, so the scene is disposed first and lets go of its
 * connections before the server stops. The small helpers at the end build the responders.
 */
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// The list and its icons fetched with the real HTTP client from an HTTPS server on the loopback address. The good
/// icons must arrive within the client's one-second limit, beside fifty-megabyte ones, so it runs alone.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed class MoreGamesHttpsTests
{
    private const string ListPath = "/hoopfire/more_game.txt";
    /// <summary>
    /// The expected log text "no answer within 1 s" is made from this value, so the two change
    /// together.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Shared by the tests so the block is allocated once. Undeclared uses only its length.
    /// </summary>
    private static readonly byte[] FiftyMegabytes = new byte[50 * 1024 * 1024];

    public enum Hostile
    {
        NotFound,
        NeverAnswers,
        FiftyMegabytesDeclared,
        FiftyMegabytesUndeclared,
        NotUtf8,
    }

    [Fact]
    public void AGoodListShowsItsGamesWithTheirIcons()
    {
        // Four entries, but only two become cells: the one with "_" as its package and the one for
        // com.hoopfire.game are left out. The empty last string gives the file a closing line
        // break, which must not produce a cell.
        using var server = Serve((path, origin) => path switch
        {
            ListPath => Text(string.Join("\r\n",
                "Hoop Hero$" + Icon(origin, "hero") + "$com.maker.hero$11$https://games.example/hero",
                "Web only$" + Icon(origin, "web") + "$_$12$https://games.example/web",
                "Hoopfire$" + Icon(origin, "self") + "$com.hoopfire.game$13$https://games.example/self",
                "Dunk Town$" + Icon(origin, "dunk") + "$com.maker.dunk$14$https://games.example/dunk",
                "")),
            "/icons/hero.png" => Png(TestPng.Plain(4, 4)),
            "/icons/dunk.png" => Png(TestPng.Plain(8, 6)),
            _ => Status(404),
        });
        using var scene = Scene(server, Patient);
        scene.Start();
        scene.List.Show();

        // A cell shows the 64-pixel-wide template icon until its own arrives, so a different width
        // means the icon is in. Test icons must therefore not be 64 pixels wide.
        scene.StepUntil(() => scene.Cells.Count == 2 && scene.Cells.All(c => c.gameIcon!.sprite!.texture.width != 64), "the cells and their icons");

        Assert.Equal(["Hoop Hero", "Dunk Town"], scene.Cells.Select(c => c.titleTxt!.text));
        Assert.Equal([(4, 4), (8, 6)], scene.Cells.Select(c => (c.gameIcon!.sprite!.texture.width, c.gameIcon.sprite.texture.height)));
        // The paths are sorted because the two icon requests may reach the server in either order.
        // The list also proves that no icon was requested for the entries left out.
        Assert.Equal([ListPath, "/icons/dunk.png", "/icons/hero.png"], server.Paths.Order(StringComparer.Ordinal));
        Assert.Empty(scene.Log.Lines);
        Assert.Equal(2, scene.Store.Saved["SimpleMoreGameTotalGames"]);
    }

    [Fact]
    public void FramesRunOnWhileTheListIsOnItsWayAndTheCellsFollowItsArrival()
    {
        // Holds the answer back until the test lets it go; the wait also ends when the server
        // stops, so a failed test does not leave it hanging.
        var released = new TaskCompletionSource();
        using var server = Serve((_, _) => async (stream, stop) =>
        {
            await released.Task.WaitAsync(stop);
            await Text("Hoop Hero$i$com.maker.hero$1$m")(stream, stop);
        });
        using var scene = new MoreGamesScene(main => new DesktopHttpClient(main, server.Handler(), Patient), baseUrl: server.BaseUrl + "/hoopfire");
        scene.Start();
        scene.List.Show();

        scene.Host.Step(30);
        // Read before the answer is released, since afterwards the list could arrive at any
        // moment.
        var waiting = (scene.LoadingShown, scene.List.loaded, scene.Cells.Count);
        released.SetResult();
        scene.StepUntil(() => scene.List.loaded, "the list");

        Assert.Equal((true, false, 0), waiting);
        Assert.Equal(["Hoop Hero"], scene.Cells.Select(c => c.titleTxt!.text));
    }

    [Theory]
    [InlineData(Hostile.NotFound, "HTTP 404")]
    [InlineData(Hostile.NeverAnswers, "no answer within 1 s")]
    [InlineData(Hostile.FiftyMegabytesDeclared, "the body is larger than 262144 bytes")]
    [InlineData(Hostile.FiftyMegabytesUndeclared, "the body is larger than 262144 bytes")]
    [InlineData(Hostile.NotUtf8, "the body is not UTF-8 text")]
    public void AListThatCannotBeHadLeavesTheScreenOpenAndEmptyAndFramesKeepRunning(Hostile hostile, string reason)
    {
        using var server = Serve((_, _) => List(hostile));
        using var scene = Scene(server, hostile == Hostile.NeverAnswers ? Timeout : Patient);
        scene.Start();
        scene.List.Show();

        // loaded turns true after a failed fetch as well, so it marks the end of the attempt and
        // not its success.
        scene.StepUntil(() => scene.List.loaded, "the fetch to end");

        Assert.Equal((true, false), (scene.ScreenShown, scene.LoadingShown));
        Assert.Empty(scene.Cells);
        // The whole log is compared, so a failure must be reported exactly once. Both large bodies
        // give the same reason, whether the size is announced or found out while reading.
        Assert.Equal(["More games: the list could not be fetched: " + reason], scene.Log.Lines);
        Assert.Equal((0, 0), ((int)scene.Store.Saved["SimpleMoreGameTotalGames"], (int)scene.Store.Saved["SimpleMoreGameShowedTimes"]));
    }

    [Fact]
    public void BrokenHugeAndSilentIconsLeaveTheirCellsWithTheTemplateIconAndTheGoodOneArrives()
    {
        var broken = Encoding.ASCII.GetBytes("\u0089PNG\r\n\u001a\n this is not really a picture");
        using var server = Serve((path, origin) => path switch
        {
            ListPath => Text(string.Join("\n",
                "Broken$" + Icon(origin, "broken") + "$com.maker.broken$1$m",
                "Huge$" + Icon(origin, "huge") + "$com.maker.huge$2$m",
                "Heavy$" + Icon(origin, "heavy") + "$com.maker.heavy$3$m",
                "Silent$" + Icon(origin, "silent") + "$com.maker.silent$4$m",
                "Plain http$http://127.0.0.1:1/icons/plain.png$com.maker.plain$5$m",
                "Good$" + Icon(origin, "good") + "$com.maker.good$6$m")),
            "/icons/broken.png" => Png(broken),
            "/icons/huge.png" => Png(TestPng.Plain(2048, 2048)),
            "/icons/heavy.png" => (stream, stop) => TlsLoopbackServer.Send(stream, 200, FiftyMegabytes, stop, "image/png"),
            "/icons/silent.png" => (_, stop) => Task.Delay(System.Threading.Timeout.Infinite, stop),
            "/icons/good.png" => Png(TestPng.Plain(3, 5)),
            _ => Status(404),
        });
        // No timeout is passed, so the one-second limit applies: it ends the silent icon, and the
        // good one has to arrive within it too.
        using var scene = Scene(server);
        scene.Start();
        scene.List.Show();

        // Five failures are logged, one for each bad icon, and the sixth cell changes to the
        // 3-pixel-wide picture. Waiting for all of these keeps the checks below from running too
        // early.
        scene.StepUntil(() => scene.Log.Lines.Count == 5 && scene.Cells.Count == 6 && scene.Cells[5].gameIcon!.sprite!.texture.width == 3, "every icon to end");

        Assert.Equal([64, 64, 64, 64, 64, 3], scene.Cells.Select(c => c.gameIcon!.sprite!.texture.width));
        // Each pair is an icon path and the start of its reason. The broken picture is matched
        // only as far as "the icon", so the decoder's own wording may change. The plain http
        // address is refused for its scheme, before any size or time limit matters.
        string[][] expected =
        [
            ["/icons/broken.png", "the icon"],
            ["/icons/huge.png", "the icon is 2048×2048 pixels, more than 512×512"],
            ["/icons/heavy.png", "the body is larger than 1048576 bytes"],
            ["/icons/silent.png", "no answer within 1 s"],
            ["/icons/plain.png", "only https addresses are fetched"],
        ];
        foreach (var icon in expected)
        {
            Assert.Single(scene.Log.Lines, l => l.Contains(icon[0] + " failed: " + icon[1], StringComparison.Ordinal));
        }
    }

    [Fact]
    public void APackageIdFullOfAddressCharactersStillOpensOnlyItsOwnStorePage()
    {
        // Left unescaped, "&id=" would add a second id to the store address and "#" would cut it
        // short. There is no "$" in it, because that separates the fields of a list line.
        const string bundleId = "com.maker.hero&id=com.evil.app#top/../x y ßéü";
        // The icon gets a 404, which does not matter here: the cell appears without it, and the
        // wait below is for the cell alone.
        using var server = Serve((path, origin) => path == ListPath ? Text("Tricky$" + Icon(origin, "none") + "$" + bundleId + "$1$m") : Status(404));
        using var scene = Scene(server, Patient);
        scene.Start();
        scene.List.Show();
        scene.StepUntil(() => scene.Cells.Count == 1, "the cell");

        scene.Cells[0].Open();

        StorePage.AssertIsPageOf(bundleId, Assert.Single(scene.Opener.Opened));
    }

    /// <summary>
    /// Picks the responder for each bad answer. The last arm catches NotUtf8 and also any value
    /// added without an arm of its own. Its body is a valid list line followed by 0xC3 0x28, where
    /// 0xC3 calls for a continuation byte and 0x28 is not one, so only the encoding can be at
    /// fault.
    /// </summary>
    private static Func<Stream, CancellationToken, Task> List(Hostile hostile) => hostile switch
    {
        Hostile.NotFound => Status(404),
        Hostile.NeverAnswers => (_, stop) => Task.Delay(System.Threading.Timeout.Infinite, stop),
        Hostile.FiftyMegabytesDeclared => (stream, stop) => TlsLoopbackServer.Send(stream, 200, FiftyMegabytes, stop),
        Hostile.FiftyMegabytesUndeclared => Undeclared,
        _ => (stream, stop) => TlsLoopbackServer.Send(stream, 200, [.. "Hoop Hero$i$com.maker.hero$1$m\n"u8, 0xC3, 0x28], stop),
    };

    // A body with no length that ends when the connection does: 50 MB unless the client hangs up first.
    private static async Task Undeclared(Stream stream, CancellationToken stop)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"u8.ToArray(), stop);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'a');
        // Up to 800 chunks of 64 KiB. Four of them make exactly 262144 bytes, so the fifth takes
        // the body over the list's limit, long before the end.
        for (var sent = 0; sent < FiftyMegabytes.Length; sent += chunk.Length)
        {
            await stream.WriteAsync(chunk, stop);
        }
    }

    private static string Icon(string origin, string name) => origin + "/icons/" + name + ".png";

    private static Func<Stream, CancellationToken, Task> Text(string body) => (stream, stop) => TlsLoopbackServer.Send(stream, 200, Encoding.UTF8.GetBytes(body), stop);

    private static Func<Stream, CancellationToken, Task> Png(byte[] body) => (stream, stop) => TlsLoopbackServer.Send(stream, 200, body, stop, "image/png");

    private static Func<Stream, CancellationToken, Task> Status(int status) => (stream, stop) => TlsLoopbackServer.Send(stream, status, "nothing here"u8.ToArray(), stop);

    // The route is handed the server's own origin, since the list's icon addresses name its port.
    private static TlsLoopbackServer Serve(Func<string, string, Func<Stream, CancellationToken, Task>> route)
    {
        // Declared before it is assigned so that the route can capture it. The lambda runs only
        // when a request arrives, and clients learn the address after Serve returns, so the server
        // is set by then.
        TlsLoopbackServer? server = null;
        server = new TlsLoopbackServer((path, stream, stop) => route(path, server!.BaseUrl)(stream, stop));
        return server;
    }

    // Cases that wait for a silent server use the short timeout; the rest a long one, so a slow machine cannot fail them.
    private static MoreGamesScene Scene(TlsLoopbackServer server, TimeSpan? timeout = null) =>
        new(main => new DesktopHttpClient(main, server.Handler(), timeout ?? Timeout), baseUrl: server.BaseUrl + "/hoopfire");
}
