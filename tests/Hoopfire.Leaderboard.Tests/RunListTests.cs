/*
 * Checks how a player's own runs read back over HTTP: the list at /v1/players/me/runs and a single
 * run at /v1/runs/{id}. Runs are sent in through the real submission route, then the tests write
 * states, reasons and leases straight into the database, so no verifier has to run. SubmitAsync
 * makes a run and returns its id, and LatestAsync and ReadAsync fetch what the player is then
 * shown. All tests work on a server started over the shared Postgres cluster.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class RunListTests(PostgresCluster cluster)
{
    [Fact]
    public async Task APlayersLatestRunsReadNewestFirstWithWhereEachStands()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var stage = await ForgeryStage.SetUpAsync(server);
        // Ids are kept in order of submission, so runs[i] holds the score 10 + i: runs[0] scored
        // 10 and runs[5] scored 15.
        var runs = new List<Guid>();
        foreach (var score in new[] { 10, 11, 12, 13, 14, 15 })
        {
            runs.Add(await SubmitAsync(stage, stage.Alice, score));
        }

        // Bob's run is the newest of all, so it would head Alice's list if the list were not kept
        // to the player who asks.
        await SubmitAsync(stage, stage.Bob, 16);
        await using (var connection = await server.Database.OpenConnectionAsync())
        {
            // Five of the six runs get a fate of their own: runs[0] to runs[2] are decided,
            // runs[3] is leased for a minute and so reads as checking, and the session of runs[4]
            // moves to a retired simulation while the run's own state column stays untouched.
            // runs[5] is left as submitted, to show a plain pending run.
            await connection.ExecuteAsync(
                """
                UPDATE runs SET state = 'verified', decided_at = now() WHERE id = @verified;
                UPDATE runs SET state = 'rejected', reason = 'the replay scored 2, not the claimed 11', decided_at = now() WHERE id = @rejected;
                UPDATE runs SET state = 'failed', reason = 'the replay crashed with exit code 1 (attempt 3 of 3)', decided_at = now() WHERE id = @failed;
                UPDATE runs SET lease_until = now() + interval '1 minute', lease_owner = gen_random_uuid() WHERE id = @replaying;
                UPDATE sessions SET simulation = @RetiredSimulation FROM runs WHERE runs.session_id = sessions.id AND runs.id = @retired;
                """,
                new { verified = runs[0], rejected = runs[1], failed = runs[2], replaying = runs[3], retired = runs[4], LeaderboardServer.RetiredSimulation });
        }

        // Without a query the list stops at five, so the verified run with score 10 drops off;
        // last=6 brings it back.
        var latest = await LatestAsync(stage.Alice, "");
        var six = await LatestAsync(stage.Alice, "?last=6");

        // The spaces come from the format below: a run that is not checking and has no reason
        // leaves two empty places, hence "15 pending" with two trailing spaces, while a checking
        // run without a reason ends in one.
        Assert.Equal(
            [
                "15 pending  ",
                $"14 retired  simulation {LeaderboardServer.RetiredSimulation} is retired: update to submit",
                "13 pending checking ",
                "12 failed  the replay crashed with exit code 1 (attempt 3 of 3)",
                "11 rejected  the replay scored 2, not the claimed 11",
            ],
            latest.Select(run => $"{run.Score} {run.State} {(run.Checking ? "checking" : "")} {run.Reason}"));
        Assert.Equal([.. runs.AsEnumerable().Reverse()], six.Select(run => run.Id));
        // Index 5 is the oldest of the six, runs[0]. It was submitted when the server's clock
        // stood one minute past Start, and being verified does not change that time.
        Assert.Equal(("classic", "verified", LeaderboardServer.Start.AddMinutes(1).UtcDateTime), (six[5].Mode, six[5].State, six[5].SubmittedAt));
        Assert.StartsWith("result mode=classic score=10 best=10 ", six[5].ClaimedResult, StringComparison.Ordinal);
    }

    /// <summary>
    /// 0 and 21 lie just outside the range and "five" is no number; all three get the same message,
    /// so text that cannot be parsed is not quietly read as the default.
    /// </summary>
    [Theory]
    [InlineData("?last=0")]
    [InlineData("?last=21")]
    [InlineData("?last=five")]
    public async Task AskingForNoneOrMoreThanTwentyIsRefused(string query)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var alice = await TestPlayer.RegisteredAsync(server, "Alice");

        using var response = await alice.SendAsync(HttpMethod.Get, "/v1/players/me/runs" + query, []);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal("last must be 1 to 20", (await response.Content.ReadFromJsonAsync<ErrorBody>(JsonSerializerOptions.Web))!.Error);
    }

    [Fact]
    public async Task ARunIsCheckingOnlyInTheLatestAndInItsOwnReadWhileALeaseIsHeld()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var stage = await ForgeryStage.SetUpAsync(server);
        var run = await SubmitAsync(stage, stage.Alice, 10);
        await using var connection = await server.Database.OpenConnectionAsync();
        // The lease is written by hand in the database's own time, with no worker behind it, so
        // the checking flag can come from nothing but lease_until.
        await connection.ExecuteAsync("UPDATE runs SET lease_until = now() + interval '1 minute' WHERE id = @run", new { run });
        var held = await ReadAsync(stage.Alice, run);
        // Moving the end of the lease one second into the past lapses it without a wait. The run
        // stays pending, as a lapsed lease decides nothing.
        await connection.ExecuteAsync("UPDATE runs SET lease_until = now() - interval '1 second' WHERE id = @run", new { run });
        var lapsed = await ReadAsync(stage.Alice, run);

        Assert.Equal(("pending", true), (held.State, held.Checking));
        Assert.Equal(("pending", false), (lapsed.State, lapsed.Checking));
    }

    /// <summary>
    /// Asserts that the run was accepted before reading its id, so a refused submission fails here
    /// and not later as a puzzling list.
    /// </summary>
    private static async Task<Guid> SubmitAsync(ForgeryStage stage, TestPlayer player, int score)
    {
        var session = await stage.PlayedSessionAsync(player);
        using var submitted = await player.SubmitAsync(session.Id, RecordingFixture.For(session, score: score));
        Assert.Equal(HttpStatusCode.Accepted, submitted.StatusCode);
        return (await submitted.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web))!.Id;
    }

    /// <summary>
    /// The list comes wrapped in an object, so the "runs" property is taken out before it is read
    /// as entries.
    /// </summary>
    private static async Task<List<RunEntry>> LatestAsync(TestPlayer player, string query)
    {
        using var response = await player.SendAsync(HttpMethod.Get, "/v1/players/me/runs" + query, []);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.Content.ReadFromJsonAsync<JsonElement>(JsonSerializerOptions.Web);
        return body.GetProperty("runs").Deserialize<List<RunEntry>>(JsonSerializerOptions.Web)!;
    }

    private static async Task<RunEntry> ReadAsync(TestPlayer player, Guid run)
    {
        using var response = await player.SendAsync(HttpMethod.Get, $"/v1/runs/{run}", []);
        return (await response.Content.ReadFromJsonAsync<RunEntry>(JsonSerializerOptions.Web))!;
    }
}
