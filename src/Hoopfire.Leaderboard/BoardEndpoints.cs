/*
 * Serves two GET routes built on one ranking query: the top of a board, answered through the
 * cache, and the lines around the asking player, read anew for each request. Both resolve the
 * route's mode and period through Board before they open their connection. They then look up the
 * line of the current simulation and hand it to the query along with that key, so versions
 * admitted to one line see the same board.
 */
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The boards, read from the personal bests: each player's best once. Ties share a rank, the one who got there first
/// listed first, so four players on 9, 7, 7, 5 read 1, 2, 2, 4.
/// </summary>
public static class BoardEndpoints
{
    public const int MaxTop = 100;
    private const int Neighbours = 2;

    /// <summary>
    /// The text ends after the ranked part of a WITH clause, so a caller appends either a SELECT or
    /// a comma and a further part. Ranks repeat on ties, but place is distinct for every row: ranks
    /// 1, 2, 2, 4 have places 1, 2, 3, 4. Limits and neighbour windows must go by place, or ties
    /// would make their size vary.
    /// </summary>
    private const string Ranked =
        """
        WITH ranked AS (
            SELECT b.player_id, p.display_name, b.score, b.achieved_at,
                   rank() OVER (ORDER BY b.score DESC) AS rank,
                   row_number() OVER (ORDER BY b.score DESC, b.achieved_at, b.player_id) AS place
            FROM personal_bests b JOIN players p ON p.id = b.player_id
            WHERE b.line = @line AND b.mode = @mode AND b.period = @period AND b.period_start = @start::date
        )
        """;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/v1/boards/{mode}/{period}", TopAsync);
        app.MapGet("/v1/boards/{mode}/{period}/me", MineAsync);
    }

    private static async Task<IResult> TopAsync(string mode, string period, int? top, NpgsqlDataSource database, LeaderboardOptions options, TimeProvider clock, BoardCache cache)
    {
        var count = top ?? 10;
        if (count is < 1 or > MaxTop)
        {
            throw new ApiRefusal(StatusCodes.Status400BadRequest, $"top must be 1 to {MaxTop}");
        }

        var board = Board(mode, period, clock.GetUtcNow());
        // The key holds the period's start, so a new day or week misses the old entry even while
        // it is still kept. It holds the count too, since a kept top 10 cannot answer a request
        // for 20.
        return Results.Ok(await cache.GetAsync($"{board.mode} {board.period} {board.start} {count}", () => ReadTopAsync(database, options.CurrentSimulation, board, period, count)));
    }

    private static async Task<BoardView> ReadTopAsync(NpgsqlDataSource database, string simulation, (string mode, string period, string start) board, string routePeriod, int count)
    {
        await using var connection = await database.OpenConnectionAsync();
        var line = await BoardLines.OfAsync(connection, simulation);
        var entries = await connection.QueryAsync<BoardEntry>(
            Ranked + "SELECT rank, display_name AS Name, score, achieved_at AS AchievedAt FROM ranked ORDER BY place LIMIT @count",
            new { line, board.mode, board.period, board.start, count });
        // The view carries the route's name for the period ("today"), not the stored one ("day").
        return new BoardView(board.mode, routePeriod, board.start, null, [.. entries]);
    }

    // My place is looked up once, as a value: joined as a table instead, the planner may look it up again for every
    // line of the board, which on a board of a million players takes minutes instead of a second.
    private static async Task<IResult> MineAsync(string mode, string period, HttpContext context, SignedRequests signed, NpgsqlDataSource database, LeaderboardOptions options, TimeProvider clock)
    {
        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        var board = Board(mode, period, clock.GetUtcNow());
        await using var connection = await database.OpenConnectionAsync();
        var line = await BoardLines.OfAsync(connection, options.CurrentSimulation);
        // A player at place 5 gets places 3 to 7, and one at place 1 gets 1 to 3. For a player
        // with no best here, mine is empty, the bounds are null and no row matches, so the answer
        // has no entries and a null rank.
        var entries = (await connection.QueryAsync<BoardEntry>(
            Ranked +
            """
            , mine AS (SELECT place FROM ranked WHERE player_id = @Player)
            SELECT rank, display_name AS Name, score, achieved_at AS AchievedAt, player_id = @Player AS Me
            FROM ranked WHERE ranked.place BETWEEN (SELECT place FROM mine) - @Neighbours AND (SELECT place FROM mine) + @Neighbours
            ORDER BY ranked.place
            """,
            new { line, board.mode, board.period, board.start, request.Player, Neighbours })).ToList();
        return Results.Ok(new BoardView(board.mode, period, board.start, entries.SingleOrDefault(entry => entry.Me)?.Rank, entries));
    }

    private static (string mode, string period, string start) Board(string mode, string routePeriod, DateTimeOffset now)
    {
        var period = BoardPeriod.FromRoute(routePeriod);
        return (GameModes.Check(mode), period, BoardPeriod.StartText(period, now));
    }
}
