using System.Security.Cryptography;

namespace Hoopfire.Platform;

/// <summary>
/// The player's own ECDSA P-256 key, which signs every request to the online leaderboard, and the player id the
/// server gave it once registered. The private half never leaves this object but as the key file's PKCS#8.
/// </summary>
public sealed class PlayerKey : IDisposable
{
    private const string CurveOid = "1.2.840.10045.3.1.7";
    private readonly ECDsa key;

    private PlayerKey(ECDsa key, string playerId)
    {
        this.key = key;
        PlayerId = playerId;
    }

    /// <summary>The id the server gave this key; empty until the player is registered.</summary>
    public string PlayerId { get; private set; }

    /// <summary>True once the server has given the key a player id.</summary>
    public bool IsRegistered => PlayerId.Length > 0;

    /// <summary>
    /// The id the service knows this key by, which it gives at registration too: the first 16 bytes of the SHA-256
    /// of the public key, in lowercase hex. The registration itself is signed under it, before any id was given.
    /// </summary>
    public string OwnId => Convert.ToHexStringLower(SHA256.HashData(key.ExportSubjectPublicKeyInfo())[..16]);

    /// <summary>The public half as base64 SubjectPublicKeyInfo DER, the form the server registers.</summary>
    public string PublicKeyInfo => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <summary>A fresh key from the system's random source.</summary>
    public static PlayerKey Create() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256), "");

    /// <summary>The key in a PKCS#8 private key, with its player id; null when the bytes are no P-256 key.</summary>
    public static PlayerKey? FromPkcs8(byte[] pkcs8, string playerId)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportPkcs8PrivateKey(pkcs8, out var read);
            if (read == pkcs8.Length && key.ExportParameters(false).Curve.Oid.Value == CurveOid)
            {
                return new PlayerKey(key, playerId);
            }
        }
        catch (CryptographicException)
        {
        }

        key.Dispose();
        return null;
    }

    /// <summary>The private key as PKCS#8 DER, for the key file alone.</summary>
    public byte[] ExportPkcs8() => key.ExportPkcs8PrivateKey();

    /// <summary>Notes the id the server registered this key under.</summary>
    public void Registered(string playerId) => PlayerId = playerId;

    /// <summary>A SHA-256 signature of the data in IEEE P1363 form (r then s, 64 bytes).</summary>
    public byte[] Sign(byte[] data) => key.SignData(data, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);

    /// <inheritdoc/>
    public void Dispose() => key.Dispose();
}
