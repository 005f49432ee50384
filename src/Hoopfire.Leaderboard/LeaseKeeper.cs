using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Holds a claimed run's lease while its replay runs: renews it every third of the lease, so a replay may take as
/// long as its time limit whatever the lease, and stops the replay once the lease is found to be another's.
/// </summary>
public sealed class LeaseKeeper(RunQueue queue, TimeSpan lease)
{
    /// <summary>The replay's outcome, or null when the lease was lost while it ran (the replay is then stopped).</summary>
    public async Task<ReplayOutcome?> HoldAsync(RunClaim run, Func<CancellationToken, Task<ReplayOutcome>> replay, CancellationToken cancel)
    {
        using var held = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        using var done = new CancellationTokenSource();
        var renewing = RenewAsync(run, held, done.Token);
        try
        {
            return await replay(held.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return null;
        }
        finally
        {
            await done.CancelAsync();
            await renewing;
        }
    }

    private async Task RenewAsync(RunClaim run, CancellationTokenSource held, CancellationToken done)
    {
        try
        {
            while (true)
            {
                await Task.Delay(lease / 3, done);
                if (!await StillOursAsync(run, done))
                {
                    await held.CancelAsync();
                    return;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The replay ended: nothing more to hold.
        }
    }

    // Without the database the lease cannot be renewed, nor taken over by anyone before it runs out: try again
    // next time, and let the decision's own check of the owner tell whether it still counts.
    private async Task<bool> StillOursAsync(RunClaim run, CancellationToken done)
    {
        try
        {
            return await queue.RenewAsync(run, done);
        }
        catch (NpgsqlException)
        {
            return true;
        }
    }
}
