/*
 * Accepts a signed recording for a session and stores it as a run. SubmitAsync reads the request
 * and its headers first, then does the rest in one transaction: lock the session, check it and the
 * recording, let NeededAsync choose the state, and let StoreAsync write the run. A refusal thrown
 * on the way rolls everything back, so the session stays unused and can be submitted again.
 */
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>Takes in recorded matches and queues them for replay.</summary>
public static class RunEndpoints
{
    public const string SessionHeader = "X-Hoopfire-Session";
    public const string QueueChannel = "runs_pending";
    /// <summary>
    /// Caps the body as sent, at 262,144 bytes; RecordingReader limits the unpacked size
    /// separately.
    /// </summary>
    public const int CompressedLimit = 256 * 1024;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/v1/runs", SubmitAsync);
    }

    private static async Task<IResult> SubmitAsync(HttpContext context, SignedRequests signed, NpgsqlDataSource database, TimeProvider clock, LeaderboardOptions options)
    {
        var request = await signed.ReadAsync(context, CompressedLimit);
        var claim = ClaimedResult.Parse(context.Request.Headers[ClaimedResult.Header].ToString());
        if (!Guid.TryParse(context.Request.Headers[SessionHeader].ToString(), out var sessionId))
        {
            throw new ApiRefusal(StatusCodes.Status400BadRequest, $"{SessionHeader} is not a session id");
        }

        await using var connection = await database.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // FOR UPDATE makes two submissions for one session take turns. The second waits for the
        // first to commit, then reads used_at as set and is refused with 409; without the lock
        // both could store a run.
        var session = await connection.QuerySingleOrDefaultAsync<Session>(
            """
            SELECT id, player_id AS PlayerId, seed, mode, match_now AS MatchNow, view_width AS ViewWidthPixels,
                   view_height AS ViewHeightPixels, simulation, issued_at AS IssuedAt, expires_at AS ExpiresAt, used_at AS UsedAt
            FROM sessions WHERE id = @sessionId FOR UPDATE
            """,
            new { sessionId },
            transaction);
        var now = clock.GetUtcNow();
        // Must come before the recording's checks: it refuses a null session, which the session!
        // below relies on.
        RunChecks.Session(session, request.Player, now, options);
        RunChecks.Recording(RecordingReader.Read(request.Body), claim, session!, now);
        var line = await BoardLines.OfAsync(connection, session!.Simulation, transaction);
        var state = await NeededAsync(connection, transaction, request.Player, claim, line, now) ? "pending" : "not_needed";
        var id = await StoreAsync(connection, transaction, request, sessionId, claim, state, now);
        await transaction.CommitAsync();
        return Results.Accepted($"/v1/runs/{id}", new RunView { Id = id, State = state, ClaimedResult = claim.Line });
    }

    // A claim that beats none of the player's bests on the boards it would count for changes no board, so nobody
    // needs to replay it.
    private static async Task<bool> NeededAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, string player, ClaimedResult claim, string line, DateTimeOffset now)
    {
        // A tie counts as beaten, and a period without a best adds nothing, so a player's first
        // run is queued. Say the bests are 500 today, 700 this week and 900 overall: a claim of
        // 600 counts 2 of three periods and is pending, while 500 counts 3 and is not needed.
        var beaten = await connection.ExecuteScalarAsync<long>(
            """
            SELECT count(*) FROM personal_bests
            WHERE line = @line AND mode = @Mode AND player_id = @player AND score >= @Score
              AND (period, period_start) IN (('day', @day::date), ('week', @week::date), ('all', @all::date))
            """,
            new { line, claim.Mode, player, claim.Score, day = BoardPeriod.StartText("day", now), week = BoardPeriod.StartText("week", now), all = BoardPeriod.StartText("all", now) },
            transaction);
        // A period added to BoardPeriod.All needs its pair in the query too, or the count falls
        // short and needless runs are queued.
        return beaten < BoardPeriod.All.Count;
    }

    private static async Task<Guid> StoreAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, SignedRequest request, Guid sessionId, ClaimedResult claim, string state, DateTimeOffset now)
    {
        var id = Guid.CreateVersion7();
        // A run that needs no replay is decided on arrival, so decided_at is set at once. Marking
        // the session used in the same transaction keeps the run and its spent session together.
        await connection.ExecuteAsync(
            """
            INSERT INTO runs (id, session_id, player_id, recording, claimed_result, claimed_score, claimed_hash, state, created_at, decided_at)
            VALUES (@id, @sessionId, @Player, @Body, @Line, @Score, @Hash, @state, @now, CASE WHEN @state = 'pending' THEN NULL ELSE @now END);
            UPDATE sessions SET used_at = @now WHERE id = @sessionId;
            """,
            new { id, sessionId, request.Player, request.Body, claim.Line, claim.Score, claim.Hash, state, now },
            transaction);
        if (state == "pending")
        {
            // Delivered at commit, so a worker woken by it finds the run there.
            await connection.ExecuteAsync("SELECT pg_notify(@QueueChannel, @run)", new { QueueChannel, run = id.ToString() }, transaction);
        }

        return id;
    }
}
