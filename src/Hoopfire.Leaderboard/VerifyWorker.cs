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
                // The database went away or restarted: start over with a new listener after a pause.
                await log.WriteLineAsync($"verify: database error ({failure.SqlState ?? "no connection"}), retrying");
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
        var recorded = await queue.RecordAsync(run, verdict.Verdict, verdict.Claim, cancel);
        await log.WriteLineAsync($"verify: run {run.Id} {recorded ?? "lease lost, nothing written"}");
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
