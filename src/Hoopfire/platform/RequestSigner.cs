using System.Globalization;
using System.Security.Cryptography;

namespace Hoopfire.Platform;

/// <summary>
/// Signs a request to the online leaderboard with the player's key: the player id, the moment, a fresh nonce, and a
/// signature over "METHOD\nPATH\nTIMESTAMP\nNONCE\n" and the body's SHA-256 in lowercase hex, so the server can tell
/// the player sent exactly this request, recently and once.
/// </summary>
public sealed class RequestSigner(PlayerKey key, Func<DateTimeOffset> now)
{
    public const string PlayerHeader = "X-Hoopfire-Player";
    public const string TimestampHeader = "X-Hoopfire-Timestamp";
    public const string NonceHeader = "X-Hoopfire-Nonce";
    public const string SignatureHeader = "X-Hoopfire-Signature";

    /// <summary>The four headers for a request, stamped now with a nonce from the system's random source.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers(string method, string path, byte[] body) =>
        HeadersAt(method, path, body, now().ToUnixTimeSeconds(), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)));

    /// <summary>The four headers for a request at a given moment with a given nonce.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> HeadersAt(string method, string path, byte[] body, long timestamp, string nonce)
    {
        var stamp = timestamp.ToString(CultureInfo.InvariantCulture);
        var signature = key.Sign(SignedRequestText.Of(method, path, timestamp, nonce, body));
        return
        [
            new(PlayerHeader, key.IsRegistered ? key.PlayerId : key.OwnId),
            new(TimestampHeader, stamp),
            new(NonceHeader, nonce),
            new(SignatureHeader, Convert.ToBase64String(signature)),
        ];
    }
}
