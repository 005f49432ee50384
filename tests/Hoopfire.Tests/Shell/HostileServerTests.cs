using System.Diagnostics;
using System.Net;
using System.Text;
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// The list of other games from a hostile HTTPS server on the loopback address, through the real client and the
/// real menu screen on the headless host: icons that drip, never answer, are huge, cut short or inflate to far more
/// than their size, redirect to another host, and addresses full of control characters. Frames are counted while
/// all that runs and compared with a calm server's, so the main thread is shown not to wait on any of it. Frames in
/// a wall-clock window only compare on a quiet machine, so it runs alone.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed class HostileServerTests : IDisposable
{
    private const string ListPath = "/hoopfire/more_game.txt";
    private const string Escapes = "%1B%5B2J%1B%5B31m%07%00";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);
    private static readonly byte[] Huge = new byte[50 * 1024 * 1024];
    private static readonly byte[] Bomb = TestPng.Bomb(MoreGamesIcon.MaxSide, 64L * 1024 * 1024);
    private readonly TlsLoopbackServer other;
    private readonly TlsLoopbackServer hostile;
    private readonly TlsLoopbackServer calm;

    public HostileServerTests()
    {
        other = new TlsLoopbackServer((_, stream, stop) => Png(stream, TestPng.Plain(2, 2), stop), IPAddress.Parse("127.0.0.2"));
        hostile = Serve(HostileRoute);
        calm = Serve((path, server, stream, stop) => path == ListPath ? Text(stream, CalmList(server), stop) : Png(stream, TestPng.Plain(6, 6), stop));
    }

    public void Dispose()
    {
        hostile.Dispose();
        calm.Dispose();
        other.Dispose();
    }

    [Fact]
    public void EveryHostileIconFailsOnItsOwnTheGoodOneArrivesAndFramesRunAsFastAsWithACalmServer()
    {
        CalmFramesIn(TimeSpan.FromSeconds(0.5));
        using var scene = Scene(hostile);
        scene.Start();
        scene.List.Show();
        var watch = Stopwatch.StartNew();
        var hostileFrames = StepUntil(scene, () => scene.Log.Lines.Count >= 8 && GoodIconShown(scene));
        var window = watch.Elapsed;
        var calmFrames = CalmFramesIn(window);

        Assert.Equal(9, scene.Cells.Count);
        string[] failed = ["drip", "silent", "huge", "jfif", "noise", "bomb", "elsewhere", "escapes"];
        foreach (var icon in failed)
        {
            Assert.Single(scene.Log.Lines, l => l.Contains("/icons/" + icon, StringComparison.Ordinal));
        }

        Assert.Contains(scene.Log.Lines, l => l.Contains("bomb.png failed: the icon's pixel data inflates past the size its header gives", StringComparison.Ordinal));
        Assert.Contains(scene.Log.Lines, l => l.Contains("elsewhere.png failed: a redirect to another host (127.0.0.2:", StringComparison.Ordinal));
        Assert.All(scene.Log.Lines, l => Assert.DoesNotContain(l, char.IsControl));
        Assert.Empty(other.Paths);
        Assert.True(hostileFrames * 4 >= calmFrames * 3, hostileFrames + " frames beside a hostile server against " + calmFrames + " beside a calm one in " + window.TotalSeconds + " s");
    }

    private static bool GoodIconShown(MoreGamesScene scene) =>
        scene.Cells.Count == 9 && scene.Cells[^1].gameIcon!.sprite!.texture.width == 3;

    // Frames are paced like the window's loop, which idles between frames, here for a millisecond: an idle
    // headless frame takes under a microsecond, so unpaced counts would measure the machine's other work.
    // A frame that waits on a request or a decode shows as frames missing from the count.
    private static long StepUntil(MoreGamesScene scene, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0L;
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "gave up waiting; the log holds: " + string.Join(" | ", scene.Log.Lines));
            PacedFrame(scene);
            frames++;
        }

        return frames;
    }

    private static void PacedFrame(MoreGamesScene scene)
    {
        scene.Host.Step();
        Thread.Sleep(1);
    }

    private long CalmFramesIn(TimeSpan window)
    {
        using var scene = Scene(calm);
        scene.Start();
        scene.List.Show();
        var watch = Stopwatch.StartNew();
        var frames = 0L;
        while (watch.Elapsed < window)
        {
            PacedFrame(scene);
            frames++;
        }

        return frames;
    }

    private string HostileList(TlsLoopbackServer server)
    {
        var origin = server.BaseUrl;
        string[] lines =
        [
            Line("Drip", origin + "/icons/drip.png"),
            Line("Silent", origin + "/icons/silent.png"),
            Line("Huge", origin + "/icons/huge.png"),
            Line("Cut short", origin + "/icons/jfif.jpg"),
            Line("Noise", origin + "/icons/noise.jpg"),
            Line("Bomb", origin + "/icons/bomb.png"),
            Line("Elsewhere", origin + "/icons/elsewhere.png"),
            Line("Escapes \u001b[2J", origin + "/icons/escapes" + Escapes + ".png"),
            Line("Good", origin + "/icons/good.png"),
        ];
        return string.Join("\r\n", lines);
    }

    private static string CalmList(TlsLoopbackServer server) =>
        string.Join("\n", Enumerable.Range(0, 9).Select(n => Line("Calm " + n, server.BaseUrl + "/icons/calm" + n + ".png")));

    private static string Line(string title, string icon) => title + "$" + icon + "$com.maker." + title.Length + "$1$m";

    private Task HostileRoute(string path, TlsLoopbackServer server, Stream stream, CancellationToken stop) => path switch
    {
        ListPath => Text(stream, HostileList(server), stop),
        "/icons/drip.png" => Drip(stream, stop),
        "/icons/silent.png" => Task.Delay(System.Threading.Timeout.Infinite, stop),
        "/icons/huge.png" => TlsLoopbackServer.Send(stream, 200, Huge, stop, "image/png"),
        "/icons/jfif.jpg" => TlsLoopbackServer.Send(stream, 200, [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0x00], stop, "image/jpeg"),
        "/icons/noise.jpg" => TlsLoopbackServer.Send(stream, 200, Noise(), stop, "image/jpeg"),
        "/icons/bomb.png" => Png(stream, Bomb, stop),
        "/icons/elsewhere.png" => TlsLoopbackServer.Redirect(stream, 302, other.BaseUrl + "/icons/good.png", stop),
        "/icons/good.png" => Png(stream, TestPng.Plain(3, 3), stop),
        _ => TlsLoopbackServer.Send(stream, 404, "gone \u001b[2J\u0007"u8.ToArray(), stop),
    };

    // Headers at once, then a byte of the body every 50 ms: the request never ends in time.
    private static async Task Drip(Stream stream, CancellationToken stop)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: 100000\r\n\r\n"u8.ToArray(), stop);
        await stream.FlushAsync(stop);
        while (!stop.IsCancellationRequested)
        {
            await stream.WriteAsync(new byte[] { 0x89 }, stop);
            await stream.FlushAsync(stop);
            await Task.Delay(50, stop);
        }
    }

    private static byte[] Noise()
    {
        var body = new byte[4096];
        new Random(7).NextBytes(body);
        body[0] = 0xFF;
        body[1] = 0xD8;
        body[2] = 0xFF;
        body[3] = 0xE0;
        return body;
    }

    private static Task Text(Stream stream, string body, CancellationToken stop) => TlsLoopbackServer.Send(stream, 200, Encoding.UTF8.GetBytes(body), stop);

    private static Task Png(Stream stream, byte[] body, CancellationToken stop) => TlsLoopbackServer.Send(stream, 200, body, stop, "image/png");

    private static TlsLoopbackServer Serve(Func<string, TlsLoopbackServer, Stream, CancellationToken, Task> route)
    {
        TlsLoopbackServer? server = null;
        server = new TlsLoopbackServer((path, stream, stop) => route(path, server!, stream, stop));
        return server;
    }

    private MoreGamesScene Scene(TlsLoopbackServer server) =>
        new(main => new DesktopHttpClient(main, server.Handler(other), Timeout), baseUrl: server.BaseUrl + "/hoopfire");
}
