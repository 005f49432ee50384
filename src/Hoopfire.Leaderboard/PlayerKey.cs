/*
 * Turns the key a client sends into an ECDSA object: Decode undoes the base64 and Import parses
 * the DER bytes, each answering bad input with a 400 refusal.
 */
using System.Security.Cryptography;

namespace Hoopfire.Leaderboard;

/// <summary>Reads a player's public key, taking only ECDSA on P-256.</summary>
public static class PlayerKey
{
    public static ECDsa Import(byte[] subjectPublicKeyInfo)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(subjectPublicKeyInfo, out var read);
            // Bytes left over after a valid key are refused too; a player id is a hash of these
            // bytes, so padding would give one key several ids.
            if (read != subjectPublicKeyInfo.Length || key.ExportParameters(false).Curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
            {
                throw new CryptographicException();
            }

            return key;
        }
        catch (CryptographicException)
        {
            // The caller owns the key only on success.
            key.Dispose();
            throw new ApiRefusal(StatusCodes.Status400BadRequest, "the public key is not an ECDSA P-256 SubjectPublicKeyInfo");
        }
    }

    public static byte[] Decode(string? base64)
    {
        try
        {
            return Convert.FromBase64String(base64 ?? "");
        }
        catch (FormatException)
        {
            throw new ApiRefusal(StatusCodes.Status400BadRequest, "the public key is not base64");
        }
    }
}
