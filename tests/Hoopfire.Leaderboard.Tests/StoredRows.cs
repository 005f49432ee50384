/*
 * Renders the players, sessions, runs and personal bests of a database as sorted lines of text, to
 * be read before and after a request and compared.
 */
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>What a request could have left behind, as one text, so "nothing stored" is a comparison.</summary>
public static class StoredRows
{
    public static async Task<string> ReadAsync(NpgsqlDataSource database)
    {
        await using var connection = await database.OpenConnectionAsync();
        // Sorting on the whole line makes the text independent of row order. An unused session
        // needs the coalesce, since joining a null would make its whole line null. Changes to
        // columns not listed here, such as a run's reason, do not show.
        var rows = await connection.QueryAsync<string>(
            """
            SELECT 'player ' || id || ' ' || display_name FROM players
            UNION ALL SELECT 'session ' || id || ' ' || player_id || ' ' || coalesce(used_at::text, 'unused') FROM sessions
            UNION ALL SELECT 'run ' || id || ' ' || player_id || ' ' || session_id || ' ' || state FROM runs
            UNION ALL SELECT 'best ' || player_id || ' ' || mode || ' ' || period || ' ' || score FROM personal_bests
            ORDER BY 1
            """);
        return string.Join('\n', rows);
    }
}
