using Dapper;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>Writes personal bests straight into the table, as a verified run will, for today's boards of a mode (classic unless given) on the server's current line.</summary>
public static class Bests
{
    /// <summary>Each best by the player's name, with its score and how many minutes after the day's start it was made.</summary>
    public static Task InsertAsync(LeaderboardServer server, params (string Name, int Score, int Minute)[] bests) =>
        InsertAsync(server, "classic", bests);

    public static async Task InsertAsync(LeaderboardServer server, string mode, params (string Name, int Score, int Minute)[] bests)
    {
        var day = LeaderboardServer.Start.UtcDateTime.Date;
        await using var connection = await server.Database.OpenConnectionAsync();
        foreach (var (name, score, minute) in bests)
        {
            foreach (var period in BoardPeriod.All)
            {
                await connection.ExecuteAsync(
                    """
                    INSERT INTO personal_bests (line, mode, period, period_start, player_id, score, achieved_at)
                    SELECT @line, @mode, @period, @start::date, id, @score, @at FROM players WHERE display_name = @name
                    """,
                    new { line = server.Options.CurrentSimulation, mode, period, start = BoardPeriod.StartText(period, server.Clock.GetUtcNow()), score, at = day.AddMinutes(minute), name });
            }
        }
    }
}
