using System.Security.Cryptography;
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Checks that a request comes from the player it names, now, and for the first time: its timestamp within the
/// window, its signature by the player's key over the method, path, timestamp, nonce and body, its nonce unspent.
/// </summary>
public sealed class SignedRequests(NpgsqlDataSource database, TimeProvider clock)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    /// <summary>Reads the body and checks the request of a registered player.</summary>
    public async Task<SignedRequest> ReadAsync(HttpContext context, int bodyLimit)
    {
        var body = await CappedBody.ReadAsync(context.Request, bodyLimit, context.RequestAborted);
        var headers = SignedHeaders.Read(context.Request);
        CheckTime(headers);
        await using var connection = await database.OpenConnectionAsync();
        var publicKey = await connection.QuerySingleOrDefaultAsync<byte[]>(
            "SELECT public_key FROM players WHERE id = @Player", new { headers.Player })
            ?? throw SignedHeaders.Unauthorized("unknown player");
        using var key = PlayerKey.Import(publicKey);
        await CheckAsync(context.Request, headers, key, body);
        return new SignedRequest(headers.Player, body);
    }

    /// <summary>Checks a request signed by a key that is not stored yet (a registration's own).</summary>
    public async Task CheckAsync(HttpRequest request, SignedHeaders headers, ECDsa key, byte[] body)
    {
        CheckTime(headers);
        var text = RequestSigner.SignedText(request.Method, request.Path + request.QueryString, headers.Timestamp, headers.Nonce, body);
        if (!RequestSigner.Verify(key, text, headers.Signature))
        {
            throw SignedHeaders.Unauthorized("bad signature");
        }

        await SpendNonceAsync(headers);
    }

    private void CheckTime(SignedHeaders headers)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (Math.Abs(now - headers.Timestamp) > Window.TotalSeconds)
        {
            throw SignedHeaders.Unauthorized("the timestamp is more than 5 minutes off the server's clock");
        }
    }

    // A nonce is kept as long as its timestamp stays acceptable; after that the clock check refuses a replay anyway.
    private async Task SpendNonceAsync(SignedHeaders headers)
    {
        await using var connection = await database.OpenConnectionAsync();
        await connection.ExecuteAsync("DELETE FROM nonces WHERE expires_at < @now", new { now = clock.GetUtcNow() });
        var spent = await connection.ExecuteAsync(
            "INSERT INTO nonces (player_id, nonce, expires_at) VALUES (@Player, @Nonce, @expires) ON CONFLICT DO NOTHING",
            new { headers.Player, headers.Nonce, expires = DateTimeOffset.FromUnixTimeSeconds(headers.Timestamp) + Window });
        if (spent == 0)
        {
            throw new ApiRefusal(StatusCodes.Status409Conflict, "the nonce was used before");
        }
    }
}
