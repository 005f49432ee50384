/*
 * Drives the game's client classes against a running server: a key made in a temporary folder is
 * registered, then signs a board request and a fetch of the player's runs. The HTTP client is
 * given a main-thread queue, so the test itself must run that queue while it waits for answers.
 */
using System.Net;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>The game's own online client, its key, signer and HTTP client, registers with the real service and reads a board.</summary>
[Collection(PostgresCollection.Name)]
public sealed class GameClientTests(PostgresCluster cluster) : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("hoopfire-client-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public async Task TheGameRegistersItsKeyWithTheServiceAndItsSignedRequestsAreTaken()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var log = new MemoryDeviceLog();
        var keyFile = new PlayerKeyFile(dataDir, log, new FixedWallClock(DateTime.Now));
        using var key = keyFile.LoadOrCreate();
        var mainThread = new MainThreadQueue();
        using var http = new DesktopHttpClient(mainThread);
        // Signs by the server's clock, which stands at a fixed start; the machine's time could be
        // far from what the server takes as now.
        var signer = new Hoopfire.Platform.RequestSigner(key, () => server.Clock.GetUtcNow());
        var registration = new PlayerRegistration(key, keyFile, http, signer, server.Client.BaseAddress!.ToString(), log, () => server.Clock.GetUtcNow().UtcDateTime);

        registration.Join("Client Test");
        registration.Tick();
        // Waits up to 500 times 10 ms, about five seconds, then fails below with the client's log.
        for (var i = 0; i < 500 && !key.IsRegistered; i++)
        {
            await Task.Delay(10);
            mainThread.RunPending();
        }

        Assert.True(key.IsRegistered, string.Join('\n', log.Lines));
        using var board = new HttpRequestMessage(HttpMethod.Get, "/v1/boards/classic/all");
        foreach (var (name, value) in signer.Headers("GET", "/v1/boards/classic/all", []))
        {
            board.Headers.Add(name, value);
        }

        using var answer = await server.Client.SendAsync(board);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);

        // The player's card asks for their runs with a query, which the service signs too.
        IReadOnlyList<MyRun>? runs = null;
        // A flag of its own ends the wait even when the callback hands over null, which the
        // assertion then fails.
        var answered = false;
        new BoardFetch(http, signer, server.Client.BaseAddress!.ToString(), log).Runs(got => (runs, answered) = (got, true));
        for (var i = 0; i < 500 && !answered; i++)
        {
            await Task.Delay(10);
            mainThread.RunPending();
        }

        Assert.True(runs is { Count: 0 }, string.Join('\n', log.Lines));
        // A second key file over the same folder must load the same player, not create another.
        Assert.Equal(key.PlayerId, new PlayerKeyFile(dataDir, log, new FixedWallClock(DateTime.Now)).LoadOrCreate().PlayerId);
    }
}
