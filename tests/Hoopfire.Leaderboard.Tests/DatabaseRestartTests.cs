/*
 * Restarts the database while players submit runs, a reader polls and two workers verify, then
 * checks that every run was decided once. SubmitAsync and ReadAsync put their answers, with the
 * time each took, in one shared queue, and the workers write to one shared log. DecidedAsync waits
 * until no run is pending; only then are the reader and the workers stopped, and the queue, the
 * runs, the bests and the log are judged together.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class DatabaseRestartTests(PostgresCluster cluster)
{
    private const string Match = "arcade-seed1";
    private const int Players = 8;
    /// <summary>
    /// The statuses a client may see: 200 for reads, 202 for a run taken in, and 503 while the
    /// database is away. Anything else in the queue fails the test.
    /// </summary>
    private static readonly HttpStatusCode[] Answers = [HttpStatusCode.OK, HttpStatusCode.Accepted, HttpStatusCode.ServiceUnavailable];

    [Fact]
    public async Task ARestartDuringLoadIsAnswered503ThenEveryRunIsVerifiedOnce()
    {
        // The reader asks again about every 20 ms, so the request limit is set high enough that a
        // refusal for too many requests does not end up among the answers.
        await using var server = await LeaderboardServer.StartAsync(cluster, requestsPerMinute: 100_000);
        var players = new List<(TestPlayer Player, Guid Session)>();
        for (var i = 0; i < Players; i++)
        {
            var player = await TestPlayer.RegisteredAsync(server, $"Player{i}");
            players.Add((player, await CorpusSessions.InsertAsync(server, player, GameBuild.Recording(Match))));
        }

        // A session shorter than its match is refused, so the sessions are made a minute old
        // before their runs arrive.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        var written = new StringWriter();
        // A StringWriter is not made for several threads, and both workers write to this one at
        // once.
        var log = TextWriter.Synchronized(written);
        var answers = new ConcurrentQueue<(HttpStatusCode Status, string Body, TimeSpan Took)>();
        using var stop = new CancellationTokenSource();
        await using var workerDatabase = ServiceDatabase.Create(server.Options.ConnectionString);
        var options = new VerifyOptions
        {
            ConnectionString = server.Options.ConnectionString,
            Games = new Dictionary<string, GameCommand> { [GameBuild.Simulation] = SlowStartingGame() },
            Lease = TimeSpan.FromSeconds(20),
            Poll = TimeSpan.FromSeconds(1),
        };
        var workers = Enumerable.Range(0, 2).Select(_ => new VerifyWorker(workerDatabase, options, log).RunAsync(stop.Token)).ToList();
        var reading = ReadAsync(players[0].Player, answers, stop.Token);

        // Submissions start 400 ms apart, from 0 to 2800 ms. The restart begins at about 800 ms
        // and keeps the database down for two seconds, so some runs are sent before the outage and
        // others during it.
        var submitting = Task.WhenAll(players.Select((entry, i) => SubmitAsync(entry.Player, entry.Session, TimeSpan.FromMilliseconds(400 * i), answers)));
        await Task.Delay(TimeSpan.FromMilliseconds(800));
        await cluster.RestartAsync(down: TimeSpan.FromSeconds(2));
        await submitting;
        // DecidedAsync does not retry a failed query, so pooled connections that the restart broke
        // are dropped first and it opens new ones.
        server.Database.Clear();
        var runs = await DecidedAsync(server, TimeSpan.FromMinutes(3));
        // The reader leaves its loop normally once the token is cancelled, so it is simply
        // awaited; the workers end by throwing, which is why their cancellation is asserted.
        await stop.CancelAsync();
        await reading;
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Task.WhenAll(workers));
        var bests = await QueuedRuns.BestsAsync(server.Database);
        var worked = written.ToString();

        // Without at least one 503 the outage would have missed the load, and the checks below
        // would prove little.
        Assert.Contains(answers, answer => answer.Status == HttpStatusCode.ServiceUnavailable);
        Assert.All(answers, answer => Assert.Contains(answer.Status, Answers));
        Assert.All(answers.Where(answer => answer.Status == HttpStatusCode.ServiceUnavailable), answer => Assert.StartsWith("""{"error":"the database is not available""", answer.Body, StringComparison.Ordinal));
        Assert.All(answers, answer => Assert.InRange(answer.Took, TimeSpan.Zero, TimeSpan.FromSeconds(ServiceDatabase.ConnectSeconds + ServiceDatabase.CommandSeconds)));
        Assert.Equal(Enumerable.Repeat("verified", Players), runs.Select(run => run.State));
        // Each player's single run is a best on three boards, today, week and all, so 8 players
        // give 24 rows.
        Assert.Equal(3 * Players, bests.Count);
        // Shows that a worker had a decision ready that it could not store yet. Each run must
        // still have exactly one verified line in the log, so neither the wait nor the second
        // worker decided it twice.
        Assert.Contains("not written yet", worked);
        Assert.All(runs, run => Assert.Single(worked.Split('\n'), line => line.Contains($"run {run.Id} verified", StringComparison.Ordinal)));
    }

    // The game, started a moment late, so the replays of the first runs are still running when the database goes down
    // and their decisions wait for it to come back.
    private static GameCommand SlowStartingGame() =>
        new("sh", ["-c", "sleep 1.5; exec \"$0\" \"$@\"", GameBuild.Command.Program, .. GameBuild.Command.Arguments]);

    // Submits as the game's outbox does: again after a 503, and a 409 then means the first one was stored after all.
    private static async Task SubmitAsync(TestPlayer player, Guid session, TimeSpan after, ConcurrentQueue<(HttpStatusCode, string, TimeSpan)> answers)
    {
        await Task.Delay(after);
        var recording = RecordingFixture.Gzip(System.Text.Encoding.UTF8.GetBytes(GameBuild.Recording(Match)));
        for (var retried = false; ; retried = true)
        {
            var clock = Stopwatch.StartNew();
            using var response = await player.SendAsync(HttpMethod.Post, "/v1/runs", recording, (RunEndpoints.SessionHeader, session.ToString()), (ClaimedResult.Header, GameBuild.Result(Match)));
            // Leaves without queueing the 409, since that status is not among the allowed answers.
            // A 409 on the first try is queued and fails the test.
            if (retried && response.StatusCode == HttpStatusCode.Conflict)
            {
                return;
            }

            answers.Enqueue((response.StatusCode, await response.Content.ReadAsStringAsync(), clock.Elapsed));
            if (response.StatusCode != HttpStatusCode.ServiceUnavailable)
            {
                return;
            }

            await Task.Delay(TimeSpan.FromMilliseconds(500));
        }
    }

    // A public board and the player's own runs, read in turn without a pause, until the test is done.
    private static async Task ReadAsync(TestPlayer player, ConcurrentQueue<(HttpStatusCode, string, TimeSpan)> answers, CancellationToken stop)
    {
        for (var i = 0; !stop.IsCancellationRequested; i++)
        {
            var clock = Stopwatch.StartNew();
            using var response = i % 2 == 0
                ? await player.SendAsync(HttpMethod.Get, "/v1/players/me/runs", [])
                : await player.SendAsync(HttpMethod.Get, "/v1/boards/arcade/all", []);
            // The body and the pause do not take the stop token, so cancelling never throws here;
            // the request under way is finished and queued, and the loop condition ends the
            // method.
            answers.Enqueue((response.StatusCode, await response.Content.ReadAsStringAsync(CancellationToken.None), clock.Elapsed));
            await Task.Delay(TimeSpan.FromMilliseconds(20), CancellationToken.None);
        }
    }

    /// <summary>
    /// Polls twice a second until all runs are decided. When the time is up it returns the rows as
    /// they stand instead of throwing, so the caller's comparison shows which states were left.
    /// </summary>
    private static async Task<List<(Guid Id, string State)>> DecidedAsync(LeaderboardServer server, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            await using var connection = await server.Database.OpenConnectionAsync();
            var runs = (await connection.QueryAsync<(Guid, string)>("SELECT id, state FROM runs ORDER BY id")).ToList();
            // The count is checked too, because All is true for an empty list and would end the
            // wait before any run was stored.
            if ((runs.Count == Players && runs.All(run => run.Item2 != "pending")) || clock.Elapsed > within)
            {
                return runs;
            }

            await Task.Delay(TimeSpan.FromMilliseconds(500));
        }
    }
}
