/*
 * Kills verifier processes in the middle of their replays, one after another, and checks that the
 * queue still ends with every run verified and counted once. The runs are queued first, then a
 * verifier is started, awaited until it reports a replay and killed, Kills times over. A last
 * verifier is left alive to finish what remains, including runs whose leases must first run out.
 * Its proof is in the database rows and in the log all the verifiers share.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class VerifierKillTests(PostgresCluster cluster)
{
    /// <summary>How many verifiers to kill; scripts/verify-kill-loop.sh raises it.</summary>
    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("HOOPFIRE_VERIFY_KILLS") ?? "8", CultureInfo.InvariantCulture);

    [Fact]
    public async Task VerifiersKilledMidReplayLoseNoRunAndCountNoneTwice()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        List<Guid> runs = [];
        // A killed verifier has two workers and can leave two runs leased for some seconds, so
        // there are three runs per kill and two to spare: 8 kills make 26 runs, and the next
        // verifier still finds one to claim.
        for (var i = 0; i < Kills * 3 + 2; i++)
        {
            runs.Add(await QueuedRuns.InsertAsync(server.Database, GameBuild.Recording("arcade-seed1"), GameBuild.Result("arcade-seed1")));
        }

        var log = new ConcurrentQueue<string>();
        // Seeded with the number of kills, so the same number gives the same series of delays.
        var random = new Random(Kills);
        // Whole-number division with a floor of two minutes: 8 kills give 2 minutes, 50 give 5.
        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(Math.Max(2, Kills / 10)));
        for (var kill = 0; kill < Kills; kill++)
        {
            using var verifier = VerifierProcess.Start(server.Options.ConnectionString, log);
            // Waiting for the replay first keeps the kill from landing in the verifier's startup;
            // the delay of 0 to 399 ms then spreads the kills over different moments of the work.
            await verifier.Replaying.WaitAsync(bound.Token);
            await Task.Delay(random.Next(0, 400), bound.Token);
            verifier.Kill();
        }

        using (VerifierProcess.Start(server.Options.ConnectionString, log))
        {
            await UntilDecidedAsync(server, bound.Token);
        }

        // A verifier killed between its commit and its line says nothing of the run, so a run has at most one line;
        // its recorded attempts say how often a decision was written.
        var decisions = log.Where(line => line.EndsWith(" verified", StringComparison.Ordinal)).ToList();
        var bests = await QueuedRuns.BestsAsync(server.Database);
        Assert.All(runs, run => Assert.InRange(decisions.Count(line => line.Contains(run.ToString(), StringComparison.Ordinal)), 0, 1));
        await using var connection = await server.Database.OpenConnectionAsync();
        // One attempt even for runs that were cut short: a replay that died with its verifier does
        // not use up an attempt.
        Assert.All(await connection.QueryAsync<string>("SELECT state || ' ' || attempts FROM runs"), run => Assert.Equal("verified 1", run));
        // A verified run leaves three bests, with score 2. The total below then rules out any
        // extra rows: 26 runs make 78.
        Assert.All(runs, run => Assert.Equal(3, bests.Count(best => best.EndsWith($" 2 {run}", StringComparison.Ordinal))));
        Assert.Equal(runs.Count * 3, bests.Count);
        Assert.DoesNotContain(log, line => line.StartsWith("stderr:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for verified and nothing else, so a run that ends rejected or failed keeps the loop
    /// going until the bound cancels it and fails the test.
    /// </summary>
    private static async Task UntilDecidedAsync(LeaderboardServer server, CancellationToken bound)
    {
        await using var connection = await server.Database.OpenConnectionAsync(bound);
        while (await connection.ExecuteScalarAsync<long>("SELECT count(*) FROM runs WHERE state <> 'verified'") > 0)
        {
            await Task.Delay(200, bound);
        }
    }
}
