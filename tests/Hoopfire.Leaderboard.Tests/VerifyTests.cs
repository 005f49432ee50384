/*
 * Takes queued runs through the verifier with the real game build, or with a command that crashes,
 * and checks the verdict, the attempts and the personal bests that result. One test goes through
 * the HTTP API up to the boards; the others put runs straight into the queue. DrainAsync does the
 * whole work of claiming and deciding, while the lease test calls ClaimAsync and DecideAsync apart
 * to interleave two workers. Workers run inside the test, so once their call returns the rows can
 * be read without polling.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class VerifyTests(PostgresCluster cluster)
{
    /// <summary>
    /// Names a stored recording together with the result line it truly earns, an Arcade match with
    /// score 2.
    /// </summary>
    private const string Match = "arcade-seed1";

    [Fact]
    public async Task AnHonestRunIsVerifiedAndRanksOnTheBoardsOfItsMatchDate()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var alice = await TestPlayer.RegisteredAsync(server, "Alice");
        // These two are needed just as names on the board and send nothing more, so their keys are
        // released at once.
        foreach (var name in new[] { "Bobby", "Carla" })
        {
            (await TestPlayer.RegisteredAsync(server, name)).Dispose();
        }

        // Scores on both sides of the replay's 2, so Alice's place in the middle shows that she
        // was ranked and not merely appended.
        await Bests.InsertAsync(server, "arcade", ("Bobby", 5, 0), ("Carla", 1, 0));
        // The recording was made beforehand, so its session is inserted to fit it; one asked of
        // the server would be for another match.
        var session = await CorpusSessions.InsertAsync(server, alice, GameBuild.Recording(Match));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        var recording = Encoding.UTF8.GetBytes(GameBuild.Recording(Match));
        using var submitted = await alice.SendAsync(HttpMethod.Post, "/v1/runs", RecordingFixture.Gzip(recording), (RunEndpoints.SessionHeader, session.ToString()), (ClaimedResult.Header, GameBuild.Result(Match)));
        var run = await submitted.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web);

        var taken = await Verifiers.Worker(server).DrainAsync(CancellationToken.None);
        using var read = await alice.SendAsync(HttpMethod.Get, $"/v1/runs/{run!.Id}", []);
        var week = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/arcade/week", JsonSerializerOptions.Web);
        var today = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/arcade/today", JsonSerializerOptions.Web);

        Assert.Equal(("pending", 1), (run.State, taken));
        Assert.Equal("verified", (await read.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web))!.State);
        Assert.Equal(["1 Bobby 5", "2 Alice 2", "3 Carla 1"], week!.Entries.Select(entry => $"{entry.Rank} {entry.Name} {entry.Score}"));
        // The match was played earlier in the week than the day of its submission. It counts for
        // the week but not for today, which shows that the boards go by the date of the match.
        Assert.DoesNotContain("Alice", today!.Entries.Select(entry => entry.Name));
    }

    /// <summary>
    /// The rows alter either the claim or the recording: the score, the last digit of the state
    /// hash, a release moved from frame 328 to 329, and the simulation's name. An empty "from"
    /// leaves that text alone. Attribute arguments must be constants, so {simulation} is filled in
    /// when the test runs.
    /// </summary>
    [Theory]
    [InlineData("score=2 ", "score=3 ", "", "", "the replay scored 2, not the claimed 3")]
    [InlineData("hash=3af3ab2462ab80cd", "hash=3af3ab2462ab80ce", "", "", "the replay ended in state 3af3ab2462ab80cd, not the claimed 3af3ab2462ab80ce")]
    [InlineData("", "", "\n328 up 287.67502 ", "\n329 up 287.67502 ", "the replay left the recording at frame 600")]
    [InlineData("", "", "# simulation {simulation}", "# simulation s1-0123abcd", "the game build of simulation {simulation} does not replay this recording (another simulation version, or a header it cannot read)")]
    public async Task ARunTheReplayDoesNotBearOutIsNotCounted(string claimFrom, string claimTo, string recordingFrom, string recordingTo, string reason)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        (recordingFrom, reason) = (GameBuild.Named(recordingFrom), GameBuild.Named(reason));
        var recording = Edit(GameBuild.Recording(Match), recordingFrom, recordingTo);
        var run = await QueuedRuns.InsertAsync(server.Database, recording, Edit(GameBuild.Result(Match), claimFrom, claimTo));

        await Verifiers.Worker(server).DrainAsync(CancellationToken.None);

        // Rejected at the first attempt: a replay that ran and disagreed is a final answer and is
        // not tried again, unlike a crash.
        Assert.Equal(("rejected", reason, 1), await QueuedRuns.ReadAsync(server.Database, run));
        Assert.Empty(await QueuedRuns.BestsAsync(server.Database));
    }

    [Fact]
    public async Task ARunWhoseLeaseRanOutIsTakenOverAndCountedOnce()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var run = await QueuedRuns.InsertAsync(server.Database, GameBuild.Recording(Match), GameBuild.Result(Match));
        // The worker that loses its lease gets a crashing game, so if its late decision were
        // written it would show as a crash and not pass for the taker's result.
        var crashing = Verifiers.Options(server, CrashingGame());
        var stalled = await new RunQueue(server.Database, crashing).ClaimAsync(CancellationToken.None);
        // The first claim has to lapse before the second, or the run would still be held and the
        // taker would get nothing.
        await QueuedRuns.ExpireLeasesAsync(server.Database);
        var taker = await new RunQueue(server.Database, Verifiers.Options(server)).ClaimAsync(CancellationToken.None);

        var late = new StringWriter();
        // The late worker decides first, while the run is still undecided, so what stops it is the
        // lost lease and not a verdict already there.
        await new VerifyWorker(server.Database, crashing, late).DecideAsync(stalled!, CancellationToken.None);
        await Verifiers.Worker(server).DecideAsync(taker!, CancellationToken.None);

        // The single attempt is the taker's; the late worker's crash was not counted.
        Assert.Equal(("verified", null, 1), await QueuedRuns.ReadAsync(server.Database, run));
        Assert.Equal(3, (await QueuedRuns.BestsAsync(server.Database)).Count(best => best.EndsWith($" 2 {run}", StringComparison.Ordinal)));
        Assert.Contains($"run {run} lease lost, nothing written", late.ToString());
    }

    [Fact]
    public async Task ACrashingReplayIsTriedThreeTimesThenFailsForGood()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var run = await QueuedRuns.InsertAsync(server.Database, GameBuild.Recording(Match), GameBuild.Result(Match));

        // Draining counts claims and not runs: the one run goes back to the queue after its first
        // two crashes and is taken again, so three are taken before it fails.
        var taken = await Verifiers.Worker(server, game: CrashingGame()).DrainAsync(CancellationToken.None);

        Assert.Equal(3, taken);
        Assert.Equal(("failed", "the replay crashed with exit code 1 (attempt 3 of 3)", 3), await QueuedRuns.ReadAsync(server.Database, run));
        Assert.Empty(await QueuedRuns.BestsAsync(server.Database));
    }

    /// <summary>
    /// An empty "from" must return early, since Replace throws on an empty search text. The assert
    /// makes sure the edit finds its target; without it a changed recording could leave the text
    /// unedited and the test would be checking an honest run.
    /// </summary>
    private static string Edit(string text, string from, string to)
    {
        if (from.Length == 0)
        {
            return text;
        }

        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }

    // The shell takes the game's arguments as its own positional ones and ignores them.
    private static GameCommand CrashingGame() => new("sh", ["-c", "exit 1"]);
}
