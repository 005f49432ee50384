using Dapper;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>Sessions as the server would have handed them out for the matches of tests/replays.</summary>
public static class CorpusSessions
{
    // A session row of the recording's seed, mode, date and view for the player, as if the server had handed it out.
    public static async Task<Guid> InsertAsync(LeaderboardServer server, TestPlayer player, string recording)
    {
        var id = Guid.NewGuid();
        var header = recording.Split('\n').Where(line => line.StartsWith("# ", StringComparison.Ordinal)).ToList();
        string Field(string key) => header.First(line => line.StartsWith($"# {key} ", StringComparison.Ordinal))[(key.Length + 3)..];
        await using var connection = await server.Database.OpenConnectionAsync();
        await connection.ExecuteAsync(
            """
            INSERT INTO sessions (id, player_id, seed, mode, match_now, view_width, view_height, simulation, issued_at, expires_at)
            VALUES (@id, @player, @seed::integer, @mode, @now::timestamp, 540, 960, @simulation, @issued, @expires)
            """,
            new { id, player = player.Id, seed = Field("seed"), mode = Field("mode"), now = Field("now"), simulation = Field("simulation"), issued = server.Clock.GetUtcNow(), expires = server.Clock.GetUtcNow().AddHours(2) });
        return id;
    }
}
