/*
 * Answers two signed GET requests about a player's runs. Each handler has the signature checked
 * first, and the player that check returns is the one the shared query filters on. Rows then pass
 * through AsSeen, which replaces the state and reason of an unverified run whose simulation is
 * retired, without touching the database.
 */
using System.Globalization;
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>Where a player's runs stand: one by its id, or their latest, newest first.</summary>
public static class RunStatusEndpoints
{
    public const int MostListed = 20;

    /// <summary>
    /// Ends inside the WHERE clause, so each caller appends its own AND or ORDER BY. For a pending
    /// run without a lease Checking comes out NULL, which Dapper leaves as false.
    /// </summary>
    private const string Runs =
        """
        SELECT runs.id, sessions.mode, runs.claimed_score AS Score, runs.state, runs.reason, runs.claimed_result AS ClaimedResult,
               runs.created_at AS SubmittedAt, runs.state = 'pending' AND runs.lease_until > now() AS Checking, sessions.simulation
        FROM runs JOIN sessions ON sessions.id = runs.session_id
        WHERE runs.player_id = @Player
        """;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/v1/runs/{id:guid}", ReadAsync);
        app.MapGet("/v1/players/me/runs", LatestAsync);
    }

    private static async Task<IResult> ReadAsync(Guid id, HttpContext context, SignedRequests signed, NpgsqlDataSource database, LeaderboardOptions options)
    {
        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        await using var connection = await database.OpenConnectionAsync();
        var run = await connection.QuerySingleOrDefaultAsync<RunEntry>(Runs + " AND runs.id = @id", new { id, request.Player });
        // A run of another player matches no row either, so it gets the same 404 as an id that
        // does not exist.
        return run is null ? throw new ApiRefusal(StatusCodes.Status404NotFound, "no such run") : Results.Ok(AsSeen(run, options));
    }

    private static async Task<IResult> LatestAsync(string? last, HttpContext context, SignedRequests signed, NpgsqlDataSource database, LeaderboardOptions options)
    {
        // Stays 5 only when `last` is absent: a failed parse sets it to 0 but is refused anyway.
        // NumberStyles.None takes bare digits, so "20" passes while "0", "21", "+5" and an empty
        // value get 400, before a nonce is spent.
        var count = 5;
        if ((last is not null && !int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out count)) || count is < 1 or > MostListed)
        {
            throw new ApiRefusal(StatusCodes.Status400BadRequest, $"last must be 1 to {MostListed}");
        }

        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        await using var connection = await database.OpenConnectionAsync();
        var runs = await connection.QueryAsync<RunEntry>(Runs + " ORDER BY runs.created_at DESC, runs.id DESC LIMIT @count", new { request.Player, count });
        return Results.Ok(new { runs = runs.Select(run => AsSeen(run, options)).ToList() });
    }

    // A run of a retired version is not replayed for new boards and its game cannot submit again until it is updated;
    // a verified one stays counted on the boards it was counted on.
    private static RunEntry AsSeen(RunEntry run, LeaderboardOptions options) =>
        options.RetiredSimulations.Contains(run.Simulation) && run.State != "verified"
            ? run with { State = RunEntry.Retired, Reason = $"simulation {run.Simulation} is retired: update to submit", Checking = false }
            : run;
}
