/*
 * Runs the measured part of the load test. `RunAsync` prepares the matches, waits until all are
 * ready, then starts the board reads and one `SubmitAsync` task per match side by side. Each task
 * waits for its own offset, submits, and follows its run through `FollowAsync` until a decision or
 * the time limit. Worker time is read before the window and after the last run ends, and
 * `LoadReport.Of` turns the collected numbers into the report.
 */
using System.Diagnostics;

namespace Hoopfire.Leaderboard;

/// <summary>
/// `loadtest`: once every prepared session is old enough, submits the matches evenly over the window while the
/// boards are read at their rate, follows each run until it is decided, and reports the six figures.
/// </summary>
public sealed class LoadTest(LoadOptions options, TextWriter log)
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(0.6);

    public async Task<LoadReport> RunAsync(string simulation, CancellationToken cancel)
    {
        var prepared = await new LoadPreparation(options, simulation, log).PrepareAsync(cancel);
        // The latest ready time, so that no submission in the window comes before its session is
        // old enough.
        var start = prepared.Max(match => match.Ready);
        await log.WriteLineAsync($"loadtest: matches recorded; the window opens at {start:HH:mm:ss} UTC, when the last session is old enough");
        await UntilAsync(start, cancel);
        var window = TimeSpan.FromSeconds(options.Seconds);
        var before = WorkerTime.Read(options.Folder);
        var opened = Stopwatch.StartNew();
        var reads = new BoardReader(options.Url, options.ReadsPerSecond).RunAsync(window, cancel);
        // Offsets spread over the window: with 60 s and 120 matches, match 0 goes at 0 s, match 1
        // at 0.5 s and match 119 at 59.5 s.
        var runs = await Task.WhenAll(prepared.Select((match, index) => SubmitAsync(match, window * index / prepared.Count, cancel)));
        // Read after all runs are followed to their end, so the difference includes work done
        // after the window closed.
        var after = WorkerTime.Read(options.Folder);
        var decided = opened.Elapsed.TotalSeconds;
        await log.WriteLineAsync($"loadtest: {Summary(runs)}; {after.Workers} verify worker(s) used {after.Seconds - before.Seconds:0.##} s of processor time");
        await log.WriteLineAsync($"loadtest: the last run was decided {decided:0.#} s after the window opened: {runs.Count(run => run.State == "verified") / decided:0.##} verified a second");
        var board = await reads;
        // Submissions and polls have ended by now, so no request still uses a player's key or
        // client.
        foreach (var match in prepared)
        {
            match.Player.Dispose();
        }

        await log.WriteLineAsync($"loadtest: {board.LatenciesMs.Count} board reads answered, {board.Refused} refused or failed");
        return LoadReport.Of(runs, window, after.Seconds - before.Seconds, board);
    }

    private static async Task UntilAsync(DateTimeOffset moment, CancellationToken cancel)
    {
        var wait = moment - DateTimeOffset.UtcNow;
        if (wait > TimeSpan.Zero)
        {
            await Task.Delay(wait, cancel);
        }
    }

    private static string Summary(IEnumerable<SubmittedRun> runs) =>
        string.Join(", ", runs.GroupBy(run => run.State).OrderBy(group => group.Key, StringComparer.Ordinal).Select(group => $"{group.Count()} {group.Key}"));

    private async Task<SubmittedRun> SubmitAsync(PreparedMatch match, TimeSpan offset, CancellationToken cancel)
    {
        await Task.Delay(offset, cancel);
        RunView run;
        // Started before the upload, so a verify latency covers sending, queueing and replay.
        var submitted = Stopwatch.StartNew();
        try
        {
            run = await match.Player.SubmitAsync(match.Session.Id, match.Match.Gzipped, match.Match.Result.Line);
        }
        catch (HttpRequestException refused)
        {
            await log.WriteLineAsync($"loadtest: a submission was refused: {refused.Message}");
            // A refusal becomes a result of its own, and the other submissions go on.
            return new SubmittedRun(SubmittedRun.Refused, null);
        }

        return await FollowAsync(match.Player, run, submitted, cancel);
    }

    private async Task<SubmittedRun> FollowAsync(LoadPlayer player, RunView run, Stopwatch submitted, CancellationToken cancel)
    {
        // Counted from this run's own submission: a 60 s window and the default drain limit give
        // it 6 minutes.
        var limit = TimeSpan.FromSeconds(options.Seconds) + options.DrainLimit;
        var state = run.State;
        while (state == "pending" && submitted.Elapsed < limit)
        {
            await Task.Delay(PollInterval, cancel);
            // Without a usable answer the last known state stands and the loop asks again. Polling
            // makes a measured latency run late by up to about the interval plus the request.
            state = (await player.RunAsync(run.Id))?.State ?? state;
        }

        return state switch
        {
            "pending" => new SubmittedRun(SubmittedRun.Undecided, null),
            "verified" => new SubmittedRun(state, submitted.Elapsed.TotalSeconds),
            _ => new SubmittedRun(state, null),
        };
    }
}
