/*
 * Issues a match session to a signed player. The body supplies only the mode; seed, match time,
 * view size, simulation and expiry are set here, stored as one row and returned as a SessionView,
 * so the game starts with the values the server keeps.
 */
using System.Security.Cryptography;
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>Hands out matches: the server, not the player, picks the seed and the date.</summary>
public static class SessionEndpoints
{
    public static void Map(IEndpointRouteBuilder app) => app.MapPost("/v1/sessions", IssueAsync);

    private static async Task<IResult> IssueAsync(HttpContext context, SignedRequests signed, NpgsqlDataSource database, TimeProvider clock, LeaderboardOptions options)
    {
        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        var mode = GameModes.Check(JsonBody.Read<SessionRequest>(request.Body).Mode);
        var now = clock.GetUtcNow().UtcDateTime;
        // The seed runs from 1 to int.MaxValue - 1, as the upper bound is exclusive. MatchNow
        // drops the fraction of the second (12:00:07.9 becomes 12:00:07) because
        // SessionView.NowFormat carries none, so the stored and sent times agree. It comes from
        // UTC, and RunQueue reads it back as UTC to pick the boards.
        var session = new Session
        {
            Id = Guid.CreateVersion7(),
            PlayerId = request.Player,
            Seed = RandomNumberGenerator.GetInt32(1, int.MaxValue),
            Mode = mode,
            MatchNow = new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Unspecified),
            ViewWidthPixels = Session.ViewWidth,
            ViewHeightPixels = Session.ViewHeight,
            Simulation = options.CurrentSimulation,
            IssuedAt = now,
            ExpiresAt = now + options.SessionLifetime,
        };
        await using var connection = await database.OpenConnectionAsync();
        await connection.ExecuteAsync(
            """
            INSERT INTO sessions (id, player_id, seed, mode, match_now, view_width, view_height, simulation, issued_at, expires_at)
            VALUES (@Id, @PlayerId, @Seed, @Mode, @MatchNow, @ViewWidthPixels, @ViewHeightPixels, @Simulation, @IssuedAt, @ExpiresAt)
            """,
            session);
        return Results.Created($"/v1/sessions/{session.Id}", SessionView.Of(session));
    }
}
