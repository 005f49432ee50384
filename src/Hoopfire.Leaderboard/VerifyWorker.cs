using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// One loop of `verify`: takes pending runs one at a time until none is left, then sleeps until a notice on
/// `runs_pending` or the poll interval, whichever comes first; a missed notice costs at most one interval.
/// </summary>
public sealed class VerifyWorker(NpgsqlDataSource database, VerifyOptions options, TextWriter log)
{
    private readonly RunQueue queue = new(database, options);
    private readonly Replayer replayer = new(options);
    private static readonly TimeSpan RecordRetry = TimeSpan.FromSeconds(1);
    private readonly LeaseKeeper keeper = new(new RunQueue(database, options), options.Lease);

    public async Task RunAsync(CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested)
        {
            try
            {
                await using var listener = await database.OpenConnectionAsync(cancel);
                await using (var listen = new NpgsqlCommand("LISTEN " + RunEndpoints.QueueChannel, listener))
                {
                    await listen.ExecuteNonQueryAsync(cancel);
                }

                await ServeAsync(listener, cancel);
            }
            catch (NpgsqlException failure)
            {
                // The database went away or restarted: drop the pooled connections that went with it and start over
                // with a new listener after a pause.
                await log.WriteLineAsync($"verify: database error ({failure.SqlState ?? "no connection"}), retrying");
                database.Clear();
                await Task.Delay(options.Poll, cancel);
            }
        }
    }

    private async Task ServeAsync(NpgsqlConnection listener, CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested)
        {
            await DrainAsync(cancel);
            await listener.WaitAsync(options.Poll, cancel);
        }
    }

    /// <summary>Decides pending runs until no claimable one is left; returns how many it took.</summary>
    public async Task<int> DrainAsync(CancellationToken cancel)
    {
        var taken = 0;
        while (await queue.ClaimAsync(cancel) is { } run)
        {
            await DecideAsync(run, cancel);
            taken++;
        }

        return taken;
    }

    public async Task DecideAsync(RunClaim run, CancellationToken cancel)
    {
        await log.WriteLineAsync($"verify: run {run.Id} replaying");
        var verdict = await ReplayAsync(run, cancel);
        var recorded = await RecordAsync(run, verdict.Verdict, verdict.Claim, cancel);
        await log.WriteLineAsync($"verify: run {run.Id} {recorded ?? "lease lost, nothing written"}");
    }

    // A replay's decision is not thrown away for a database that restarts meanwhile: it is written once the database
    // is back, for as long as a lease lasts. Written twice, the second finds the run decided and writes nothing.
    private async Task<string?> RecordAsync(RunClaim run, Verdict verdict, ClaimedResult claim, CancellationToken cancel)
    {
        var giveUp = DateTime.UtcNow + options.Lease;
        while (true)
        {
            try
            {
                return await queue.RecordAsync(run, verdict, claim, cancel);
            }
            catch (NpgsqlException failure) when (ServiceDatabase.IsPassing(failure) && DateTime.UtcNow < giveUp)
            {
                await log.WriteLineAsync($"verify: run {run.Id} not written yet, database error ({failure.SqlState ?? "no connection"}), retrying");
                database.Clear();
                await Task.Delay(RecordRetry, cancel);
            }
        }
    }

    private async Task<(Verdict Verdict, ClaimedResult Claim)> ReplayAsync(RunClaim run, CancellationToken cancel)
    {
        var claim = ClaimedResult.Parse(run.ClaimedResult);
        var timeout = options.ReplayTimeout(claim.Frames);
        try
        {
            var outcome = await keeper.HoldAsync(run, held => replayer.ReplayAsync(run, options.Games[run.Simulation], timeout, held), cancel);
            return (outcome is null ? Verdict.Failed("the lease was lost during the replay") : Verdict.Of(outcome, claim, run.Simulation, timeout), claim);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (Verdict.Failed($"the game build of simulation {run.Simulation} does not start"), claim);
        }
    }
}
