/*
 * Reads the four signing headers and refuses malformed ones with 401. Only their form is judged
 * here: SignedRequests goes on to check the clock window, the signature and whether the nonce is
 * unspent.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoopfire.Leaderboard;

/// <summary>The four signing headers of a request, read and checked for form.</summary>
public sealed partial record SignedHeaders(string Player, long Timestamp, string Nonce, byte[] Signature)
{
    public static SignedHeaders Read(HttpRequest request)
    {
        var player = request.Headers[RequestSigner.PlayerHeader].ToString();
        var timestamp = request.Headers[RequestSigner.TimestampHeader].ToString();
        var nonce = request.Headers[RequestSigner.NonceHeader].ToString();
        var signature = request.Headers[RequestSigner.SignatureHeader].ToString();
        // An absent header reads as an empty string, so missing and empty are refused alike.
        if (player.Length == 0 || timestamp.Length == 0 || nonce.Length == 0 || signature.Length == 0)
        {
            throw Unauthorized("the request is not signed");
        }

        // NumberStyles.None allows digits only: a sign or a space is refused, so the value is
        // never negative.
        if (!long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
        {
            throw Unauthorized("the timestamp is not a number of seconds");
        }

        if (!NoncePattern().IsMatch(nonce))
        {
            throw Unauthorized("the nonce is not 16 to 64 hex digits");
        }

        // Lowercasing makes "AB" and "ab" spellings one nonce in the nonces table; the signed text
        // is built from the lowercase form too.
        return new SignedHeaders(player, seconds, nonce.ToLowerInvariant(), Base64(signature));
    }

    public static ApiRefusal Unauthorized(string reason) => new(StatusCodes.Status401Unauthorized, reason);

    private static byte[] Base64(string signature)
    {
        try
        {
            return Convert.FromBase64String(signature);
        }
        catch (FormatException)
        {
            throw Unauthorized("bad signature");
        }
    }

    [GeneratedRegex("^[0-9a-fA-F]{16,64}$")]
    private static partial Regex NoncePattern();
}
