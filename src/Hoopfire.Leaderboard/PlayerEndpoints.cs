/*
 * Handles the signed requests that create, rename and delete a player. Each handler has the
 * signature checked before it touches the players table. Registration takes the key from the
 * request body, while rename and delete leave the reading and checking to
 * `SignedRequests.ReadAsync` and act on the player it returns. Both name writes run through
 * `UniqueNameAsync`, which turns a uniqueness error of the database into a 409 answer.
 */
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>Registering a key, renaming, and leaving the boards for good.</summary>
public static class PlayerEndpoints
{
    private const string UniqueViolation = "23505";

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/v1/players", RegisterAsync);
        app.MapPut("/v1/players/me/name", RenameAsync);
        app.MapDelete("/v1/players/me", DeleteAsync);
    }

    // The request is signed by the key it registers, which proves the sender holds its private half.
    private static async Task<IResult> RegisterAsync(HttpContext context, SignedRequests signed, NpgsqlDataSource database, TimeProvider clock)
    {
        // The raw bytes are kept because the signature covers them as sent; the JSON is read early
        // here only to get the key that checks it.
        var body = await CappedBody.ReadAsync(context.Request, CappedBody.JsonLimit, context.RequestAborted);
        var headers = SignedHeaders.Read(context.Request);
        var request = JsonBody.Read<RegisterRequest>(body);
        var publicKey = PlayerKey.Decode(request.PublicKey);
        using var key = PlayerKey.Import(publicKey);
        // The id is derived from the key, so a sender cannot register its key under another
        // player's id.
        if (headers.Player != RequestSigner.PlayerId(publicKey))
        {
            throw SignedHeaders.Unauthorized("the player id is not the one of this key");
        }

        await signed.CheckAsync(context.Request, headers, key, body);
        // Parsed after the signature check, so an unsigned request gets no answer about its name.
        var name = DisplayName.Parse(request.Name);
        await UniqueNameAsync(() => InsertAsync(database, headers.Player, publicKey, name, clock.GetUtcNow()));
        return Results.Created("/v1/players/me", new PlayerView(headers.Player, name.Text));
    }

    private static async Task<IResult> RenameAsync(HttpContext context, SignedRequests signed, NpgsqlDataSource database)
    {
        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        var name = DisplayName.Parse(JsonBody.Read<RenameRequest>(request.Body).Name);
        // No query looks for the name first: two requests could both find it free, so the write
        // itself decides.
        await UniqueNameAsync(async () =>
        {
            await using var connection = await database.OpenConnectionAsync();
            await connection.ExecuteAsync(
                "UPDATE players SET display_name = @Text, name_folded = @Folded WHERE id = @Player",
                new { name.Text, name.Folded, request.Player });
        });
        return Results.Ok(new PlayerView(request.Player, name.Text));
    }

    // Sessions, runs and personal bests go with the player, so every board is at once what the others left.
    private static async Task<IResult> DeleteAsync(HttpContext context, SignedRequests signed, NpgsqlDataSource database)
    {
        // The id to delete comes from the checked request, not from the path, so a player can
        // delete only itself.
        var request = await signed.ReadAsync(context, CappedBody.JsonLimit);
        await using var connection = await database.OpenConnectionAsync();
        await connection.ExecuteAsync("DELETE FROM players WHERE id = @Player", new { request.Player });
        return Results.NoContent();
    }

    private static async Task InsertAsync(NpgsqlDataSource database, string player, byte[] publicKey, DisplayName name, DateTimeOffset now)
    {
        await using var connection = await database.OpenConnectionAsync();
        // A known id inserts no row and raises no error, which keeps a repeated key apart from a
        // taken name: the first gives 0 rows here, the second a unique violation. Of two
        // simultaneous registrations of one key, one inserts and the other gets the 409.
        var inserted = await connection.ExecuteAsync(
            """
            INSERT INTO players (id, public_key, display_name, name_folded, created_at)
            VALUES (@player, @publicKey, @Text, @Folded, @now)
            ON CONFLICT (id) DO NOTHING
            """,
            new { player, publicKey, name.Text, name.Folded, now });
        if (inserted == 0)
        {
            throw new ApiRefusal(StatusCodes.Status409Conflict, "this key is registered already");
        }
    }

    private static async Task UniqueNameAsync(Func<Task> write)
    {
        try
        {
            // The write opens its own connection, so a failed one leaves no broken transaction
            // behind for the caller.
            await write();
        }
        catch (PostgresException error) when (error.SqlState == UniqueViolation)
        {
            throw new ApiRefusal(StatusCodes.Status409Conflict, "the name is taken");
        }
    }
}
