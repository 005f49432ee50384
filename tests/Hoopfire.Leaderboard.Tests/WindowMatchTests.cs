using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// The whole way, as a player goes: the game in its window joins the board under a name, plays an Arcade match
/// online, the window resized after its countdown, with real pointer presses (short weak flicks that fall short, so
/// the match ends soon) and Esc back to the menu at its game over; the verifier's replay of it counts it on the
/// board under that name.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class WindowMatchTests(PostgresCluster cluster) : IDisposable
{
    private const string Name = "Window Test";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);
    private readonly string dataDir = Directory.CreateTempSubdirectory("hoopfire-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public async Task AMatchPlayedOnlineInTheWindowAndResizedHalfwayIsCountedOnTheBoard()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster, runningFrom: DateTimeOffset.UtcNow);
        using var stop = new CancellationTokenSource(Patience);
        var worker = Verifiers.Worker(server).RunAsync(stop.Token);
        using var game = StartGame(server.Client.BaseAddress!.ToString());
        try
        {
            await ResizeOnceTheMatchIsUnderWay(stop.Token);
            await PlayToTheEnd(stop.Token);
            var entry = await CountedEntry(server, stop.Token);
            var recording = await Recording(server);

            Assert.Equal(Name, entry.GetProperty("name").GetString());
            Assert.True(entry.GetProperty("score").GetInt32() >= 0);
            Assert.Contains(" view ", recording, StringComparison.Ordinal);
            Assert.Contains("# session ", recording, StringComparison.Ordinal);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await stop.CancelAsync();
            await worker.ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    // From the menu the script presses ARCADE once a session has had time to arrive; the test plays the match. The
    // game gets a virtual screen of its own, so the presses the test makes reach no other test's window.
    private Process StartGame(string url)
    {
        var script = Path.Combine(dataDir, "play.txt");
        File.WriteAllText(script, "300 down 270 603\n302 up 270 603\n");
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "printf '%s\\n%s\\n' \"$DISPLAY\" \"$XAUTHORITY\" > \"$0\"; exec \"$@\"", ScreenFile, "dotnet", GameBuild.Dll, "--scene", "Menu", "--size", "540x960", "--input", script, "--frames", "40000", "--data-dir", Path.Combine(dataDir, "game"), "--leaderboard-url", url, "--leaderboard-name", Name })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private async Task ResizeOnceTheMatchIsUnderWay(CancellationToken cancel)
    {
        while (!Log().Contains("Online match of session", StringComparison.Ordinal))
        {
            await Task.Delay(200, cancel);
        }

        await Task.Delay(TimeSpan.FromSeconds(5), cancel);
        await XdotoolAsync("windowsize %1 700 1000", cancel);
        await Task.Delay(TimeSpan.FromSeconds(1), cancel);
    }

    // In the resized window (a 563x1000 view from x 68) the rack's balls sit at y 864, the middle one at x 349 and
    // the others at 280 and 419. A sweep of a sixth of the view's height throws a ball weakly, so it falls short and
    // the match loses it; once the match is over, Esc leaves it for the menu, which ends the online match. While it
    // still plays, that Esc opens the quit question and a second one closes it again.
    private async Task PlayToTheEnd(CancellationToken cancel)
    {
        for (var flick = 0; !Ended(); flick++)
        {
            var x = new[] { 349, 280, 419 }[flick % 3];
            await XdotoolAsync($"mousemove --window %1 {x} 864 mousedown 1 sleep 0.03 mousemove --window %1 {x} 830 sleep 0.03 mousemove --window %1 {x} 780 sleep 0.03 mousemove --window %1 {x} 720 mouseup 1", cancel);
            await Task.Delay(TimeSpan.FromSeconds(2.5), cancel);
            await XdotoolAsync("mousemove --window %1 349 300 key Escape", cancel);
            await Task.Delay(TimeSpan.FromSeconds(1), cancel);
            if (!Ended())
            {
                await XdotoolAsync("mousemove --window %1 349 300 key Escape", cancel);
                await Task.Delay(TimeSpan.FromSeconds(0.5), cancel);
            }
        }

        Assert.Contains("put in the outbox", Log(), StringComparison.Ordinal);
    }

    private bool Ended() => Log().Contains("put in the outbox", StringComparison.Ordinal) || Log().Contains("not submitted", StringComparison.Ordinal);

    private string ScreenFile => Path.Combine(dataDir, "screen");

    // On the game's own screen, named in the file its start wrote.
    private async Task XdotoolAsync(string command, CancellationToken cancel)
    {
        var screen = File.ReadAllLines(ScreenFile);
        var run = new ProcessStartInfo("xdotool", "search --name ^Hoopfire$ " + command);
        run.Environment["DISPLAY"] = screen[0];
        run.Environment["XAUTHORITY"] = screen[1];
        using var xdotool = Process.Start(run)!;
        await xdotool.WaitForExitAsync(cancel);
    }

    private string Log()
    {
        var folder = Path.Combine(dataDir, "game");
        return Directory.Exists(folder) ? string.Concat(Directory.GetFiles(folder, "*.log").Select(f => File.ReadAllText(f))) : "";
    }

    private async Task<JsonElement> CountedEntry(LeaderboardServer server, CancellationToken cancel)
    {
        while (true)
        {
            using var answer = await server.Client.GetAsync("/v1/boards/arcade/all?top=10", cancel);
            using var board = JsonDocument.Parse(await answer.Content.ReadAsStringAsync(cancel));
            if (board.RootElement.GetProperty("entries").EnumerateArray().FirstOrDefault() is { ValueKind: JsonValueKind.Object } entry)
            {
                return entry.Clone();
            }

            Assert.DoesNotContain("not submitted", Log(), StringComparison.Ordinal);
            await Task.Delay(500, cancel);
        }
    }

    private static async Task<string> Recording(LeaderboardServer server)
    {
        await using var connection = await server.Database.OpenConnectionAsync();
        var gzipped = await connection.QuerySingleAsync<byte[]>("SELECT recording FROM runs WHERE state = 'verified'");
        using var unzip = new GZipStream(new MemoryStream(gzipped), CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        return await reader.ReadToEndAsync();
    }
}
