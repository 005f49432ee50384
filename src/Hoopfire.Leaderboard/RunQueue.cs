using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The pending runs as a queue for the workers: a claim takes the oldest free one under a lease with an owner of
/// its own, and a decision is written only while that owner still holds it, so a run counts at most once.
/// </summary>
public sealed class RunQueue(NpgsqlDataSource database, VerifyOptions options)
{
    /// <summary>The oldest pending run nobody holds (or whose holder let its lease run out), or null when none is.</summary>
    public async Task<RunClaim?> ClaimAsync(CancellationToken cancel)
    {
        await using var connection = await database.OpenConnectionAsync(cancel);
        return await connection.QuerySingleOrDefaultAsync<RunClaim>(new CommandDefinition(
            """
            UPDATE runs SET lease_until = now() + @lease, lease_owner = @owner
            FROM sessions
            WHERE runs.id = (
                SELECT runs.id FROM runs JOIN sessions ON sessions.id = runs.session_id
                WHERE runs.state = 'pending' AND (runs.lease_until IS NULL OR runs.lease_until < now())
                  AND sessions.simulation = ANY(@simulations)
                ORDER BY runs.created_at
                FOR UPDATE OF runs SKIP LOCKED
                LIMIT 1)
              AND sessions.id = runs.session_id
            RETURNING runs.id, runs.lease_owner AS LeaseOwner, runs.player_id AS PlayerId, runs.recording,
                      runs.claimed_result AS ClaimedResult, runs.attempts, sessions.simulation, sessions.match_now AS MatchNow
            """,
            new { lease = options.Lease, owner = Guid.NewGuid(), simulations = options.Games.Keys.ToArray() },
            cancellationToken: cancel));
    }

    /// <summary>Extends the claim's lease by a whole lease from now; false when the run is no longer this claim's.</summary>
    public async Task<bool> RenewAsync(RunClaim run, CancellationToken cancel)
    {
        await using var connection = await database.OpenConnectionAsync(cancel);
        return await connection.ExecuteAsync(new CommandDefinition(
            "UPDATE runs SET lease_until = now() + @lease WHERE id = @Id AND state = 'pending' AND lease_owner = @LeaseOwner",
            new { lease = options.Lease, run.Id, run.LeaseOwner },
            cancellationToken: cancel)) == 1;
    }

    /// <summary>
    /// Writes the verdict, and for a verified run the player's bests, in one transaction; a failure goes back to
    /// pending until its last attempt. Returns the state written, or null, with nothing written, when the lease is
    /// no longer this claim's.
    /// </summary>
    public async Task<string?> RecordAsync(RunClaim run, Verdict verdict, ClaimedResult claim, CancellationToken cancel)
    {
        var attempts = run.Attempts + 1;
        var retry = verdict.State == "failed" && attempts < options.MaxAttempts;
        var state = retry ? "pending" : verdict.State;
        var reason = verdict.State == "failed" && !retry ? $"{verdict.Reason} (attempt {attempts} of {options.MaxAttempts})" : verdict.Reason;
        await using var connection = await database.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var written = await connection.ExecuteAsync(new CommandDefinition(
            """
            UPDATE runs SET state = @state, reason = @reason, attempts = @attempts, lease_until = NULL, lease_owner = NULL,
                            decided_at = CASE WHEN @state = 'pending' THEN NULL ELSE now() END
            WHERE id = @Id AND state = 'pending' AND lease_owner = @LeaseOwner
            """,
            new { state, reason, attempts, run.Id, run.LeaseOwner },
            transaction,
            cancellationToken: cancel));
        if (written == 0)
        {
            return null;
        }

        if (verdict.State == "verified")
        {
            await RaiseBestsAsync(connection, transaction, run, claim.Mode, verdict.Score, cancel);
        }

        await transaction.CommitAsync(cancel);
        return state;
    }

    // The boards of the day, week and all time the match was played in (its session's date, in UTC); a best only rises.
    private static async Task RaiseBestsAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, RunClaim run, string mode, int score, CancellationToken cancel)
    {
        var played = new DateTimeOffset(DateTime.SpecifyKind(run.MatchNow, DateTimeKind.Utc));
        var line = await BoardLines.OfAsync(connection, run.Simulation, transaction, cancel);
        foreach (var period in BoardPeriod.All)
        {
            await connection.ExecuteAsync(new CommandDefinition(
                """
                INSERT INTO personal_bests (line, mode, period, period_start, player_id, score, achieved_at, run_id)
                VALUES (@line, @mode, @period, @start::date, @PlayerId, @score, @played, @Id)
                ON CONFLICT (line, mode, period, period_start, player_id) DO UPDATE
                SET score = excluded.score, achieved_at = excluded.achieved_at, run_id = excluded.run_id
                WHERE personal_bests.score < excluded.score
                """,
                new { line, mode, period, start = BoardPeriod.StartText(period, played), run.PlayerId, score, played, run.Id },
                transaction,
                cancellationToken: cancel));
        }
    }
}
