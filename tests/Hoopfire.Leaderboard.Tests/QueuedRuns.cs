using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// A pending run written straight into the tables, as intake would store it, with a player of its own and a session
/// of the recording's seed, mode, date and view; the worker is what is tried, so intake's checks are not in the way.
/// </summary>
public static class QueuedRuns
{
    public static async Task<Guid> InsertAsync(NpgsqlDataSource database, string recording, string claimedResult)
    {
        var header = recording.Split('\n')
            .Where(line => line.StartsWith("# ", StringComparison.Ordinal) && line.Count(c => c == ' ') >= 2)
            .Select(line => line[2..].Split(' ', 2))
            .GroupBy(field => field[0])
            .ToDictionary(group => group.Key, group => group.First()[1]);
        var claim = ClaimedResult.Parse(claimedResult);
        var (width, height) = RecordingReader.View(header);
        var player = Guid.NewGuid().ToString("N");
        var run = Guid.CreateVersion7();
        await using var connection = await database.OpenConnectionAsync();
        await connection.ExecuteAsync(
            """
            INSERT INTO players (id, public_key, display_name, name_folded, created_at) VALUES (@player, @key, @player, @player, now());
            INSERT INTO sessions (id, player_id, seed, mode, match_now, view_width, view_height, simulation, issued_at, expires_at, used_at)
            VALUES (@session, @player, @seed, @mode, @now::timestamp, @width, @height, @Simulation, now(), now() + interval '2 hours', now());
            INSERT INTO runs (id, session_id, player_id, recording, claimed_result, claimed_score, claimed_hash, state, created_at)
            VALUES (@run, @session, @player, @gzipped, @Line, @Score, @Hash, 'pending', clock_timestamp());
            """,
            new
            {
                player,
                key = Guid.NewGuid().ToByteArray(),
                session = Guid.NewGuid(),
                seed = int.Parse(header["seed"], System.Globalization.CultureInfo.InvariantCulture),
                mode = header["mode"],
                now = header["now"],
                width,
                height,
                GameBuild.Simulation,
                run,
                gzipped = RecordingFixture.Gzip(System.Text.Encoding.UTF8.GetBytes(recording)),
                claim.Line,
                claim.Score,
                claim.Hash,
            });
        return run;
    }

    public static async Task<(string State, string? Reason, int Attempts)> ReadAsync(NpgsqlDataSource database, Guid run)
    {
        await using var connection = await database.OpenConnectionAsync();
        return await connection.QuerySingleAsync<(string, string?, int)>("SELECT state, reason, attempts FROM runs WHERE id = @run", new { run });
    }

    /// <summary>Each personal best as "player mode period score run", in one order.</summary>
    public static async Task<List<string>> BestsAsync(NpgsqlDataSource database)
    {
        await using var connection = await database.OpenConnectionAsync();
        var rows = await connection.QueryAsync<string>(
            "SELECT player_id || ' ' || mode || ' ' || period || ' ' || score || ' ' || coalesce(run_id::text, '-') FROM personal_bests ORDER BY 1");
        return [.. rows];
    }

    /// <summary>Every lease held now runs out, as if its worker had been gone for longer than the lease.</summary>
    public static async Task ExpireLeasesAsync(NpgsqlDataSource database)
    {
        await using var connection = await database.OpenConnectionAsync();
        await connection.ExecuteAsync("UPDATE runs SET lease_until = now() - interval '1 second' WHERE lease_until IS NOT NULL");
    }
}
