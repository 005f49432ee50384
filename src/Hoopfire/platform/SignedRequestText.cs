using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// The text a leaderboard request's signature covers: "METHOD\nPATH\nTIMESTAMP\nNONCE\n" and the lowercase hex
/// SHA-256 of the body. The game signs it and the service checks it from this one file, which the service compiles
/// in too, so the two cannot come to disagree on a byte of it.
/// </summary>
internal static class SignedRequestText
{
    public static byte[] Of(string method, string path, long timestamp, string nonce, ReadOnlySpan<byte> body) =>
        Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{method}\n{path}\n{timestamp}\n{nonce}\n{Convert.ToHexStringLower(SHA256.HashData(body))}"));
}
