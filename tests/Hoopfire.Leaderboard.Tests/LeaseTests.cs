/*
 * Checks that a worker keeps its lease on a run for as long as the replay takes, and gives the run
 * up once another owner holds it. Each test queues a run, claims it, and lets a worker decide it
 * with a shell command in place of the game. The command sleeps before printing the result, which
 * leaves time to look at or change the lease meanwhile.
 */
using System.Diagnostics;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class LeaseTests(PostgresCluster cluster)
{
    private const string Match = "arcade-seed1";
    /// <summary>
    /// Short, because the first test has to wait past it in real time.
    /// </summary>
    private static readonly TimeSpan Lease = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task AReplayLongerThanTheLeaseKeepsItsRunAndIsCounted()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var run = await QueuedRuns.InsertAsync(server.Database, GameBuild.Recording(Match), GameBuild.Result(Match));
        // Sleeps 9 seconds against a lease of 3, so the run is decided only if the lease is
        // renewed on the way.
        var options = LeasedOptions(server, SlowGame(seconds: 3 * Lease.TotalSeconds, GameBuild.Result(Match)));
        var claim = await new RunQueue(server.Database, options).ClaimAsync(CancellationToken.None);
        var log = new StringWriter();

        var deciding = new VerifyWorker(server.Database, options, log).DecideAsync(claim!, CancellationToken.None);
        // At 6 seconds the first lease would have run out while the replay still sleeps, so an
        // unrenewed run could be claimed here.
        await Task.Delay(2 * Lease);
        var takenMeanwhile = await new RunQueue(server.Database, options).ClaimAsync(CancellationToken.None);
        await deciding;

        Assert.Null(takenMeanwhile);
        Assert.Equal(("verified", null, 1), await QueuedRuns.ReadAsync(server.Database, run));
        Assert.Equal(3, (await QueuedRuns.BestsAsync(server.Database)).Count);
        Assert.Contains($"run {run} verified", log.ToString());
    }

    [Fact]
    public async Task AReplayWhoseLeaseWasTakenOverIsStoppedAndWritesNothing()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var run = await QueuedRuns.InsertAsync(server.Database, GameBuild.Recording(Match), GameBuild.Result(Match));
        var options = LeasedOptions(server, SlowGame(seconds: 120, GameBuild.Result(Match)));
        var claim = await new RunQueue(server.Database, options).ClaimAsync(CancellationToken.None);
        var log = new StringWriter();
        var clock = Stopwatch.StartNew();

        var deciding = new VerifyWorker(server.Database, options, log).DecideAsync(claim!, CancellationToken.None);
        await using (var connection = await server.Database.OpenConnectionAsync())
        {
            // Gives the run a new random owner while the game sleeps, as a takeover by another
            // worker would.
            await connection.ExecuteAsync("UPDATE runs SET lease_owner = gen_random_uuid() WHERE id = @run", new { run });
        }

        await deciding;

        // The game would sleep 120 seconds, so ending within 60 shows it was stopped rather than
        // waited for.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(60));
        // The claim leaves the attempts at 0 here, while the decided run above ends with 1.
        Assert.Equal(("pending", null, 0), await QueuedRuns.ReadAsync(server.Database, run));
        Assert.Contains($"run {run} lease lost, nothing written", log.ToString());
    }

    private static VerifyOptions LeasedOptions(LeaderboardServer server, GameCommand game) => new()
    {
        ConnectionString = server.Options.ConnectionString,
        Games = new Dictionary<string, GameCommand> { [GameBuild.Simulation] = game },
        Lease = Lease,
    };

    // A build that takes its time and then ends as the game does on this match; the shell ignores the game's arguments.
    private static GameCommand SlowGame(double seconds, string result) =>
        new("sh", ["-c", $"sleep {seconds}; echo '{result}'"]);
}
