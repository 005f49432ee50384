using System.Security.Cryptography;
using Hoopfire.Platform;

namespace Hoopfire.Leaderboard;

/// <summary>
/// How a player's request is signed and checked. The game signs with this too, so both sides build the signed text
/// from one piece of code and cannot drift apart.
/// </summary>
public static class RequestSigner
{
    public const string PlayerHeader = "X-Hoopfire-Player";
    public const string TimestampHeader = "X-Hoopfire-Timestamp";
    public const string NonceHeader = "X-Hoopfire-Nonce";
    public const string SignatureHeader = "X-Hoopfire-Signature";

    // P1363 is the fixed 64-byte r‖s form; DER's variable length would give clients one more thing to get wrong.
    private const DSASignatureFormat Format = DSASignatureFormat.IeeeP1363FixedFieldConcatenation;

    /// <summary>"METHOD\nPATH\nTIMESTAMP\nNONCE\n" and the lowercase hex SHA-256 of the body, as the game signs it.</summary>
    public static byte[] SignedText(string method, string pathAndQuery, long timestamp, string nonce, ReadOnlySpan<byte> body) =>
        SignedRequestText.Of(method, pathAndQuery, timestamp, nonce, body);

    /// <summary>The four headers of a request, signed with the player's key.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Headers(ECDsa key, string method, string pathAndQuery, long timestamp, ReadOnlySpan<byte> body)
    {
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var signature = key.SignData(SignedText(method, pathAndQuery, timestamp, nonce, body), HashAlgorithmName.SHA256, Format);
        return
        [
            new(PlayerHeader, PlayerId(key.ExportSubjectPublicKeyInfo())),
            new(TimestampHeader, timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(NonceHeader, nonce),
            new(SignatureHeader, Convert.ToBase64String(signature)),
        ];
    }

    public static bool Verify(ECDsa key, byte[] signedText, byte[] signature) =>
        key.VerifyData(signedText, signature, HashAlgorithmName.SHA256, Format);

    /// <summary>A player's id: the first 16 bytes of the SHA-256 of their public key, in lowercase hex.</summary>
    public static string PlayerId(ReadOnlySpan<byte> subjectPublicKeyInfo) =>
        Convert.ToHexStringLower(SHA256.HashData(subjectPublicKeyInfo)[..16]);
}
