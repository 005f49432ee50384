using System.Security.Cryptography;
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class RequestSignerTests
{
    private const string Nonce = "0123456789abcdef0123456789abcdef";
    private const long Timestamp = 1_780_000_000;
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("{\"mode\":\"arcade\"}");

    // What the server checks, built from the contract's own words rather than from the signer's code.
    public static TheoryData<string, string, string, long, string, byte[], bool> Checks => new()
    {
        { "the request as signed", "POST", "/v1/sessions", Timestamp, Nonce, Body, true },
        { "one byte of the body changed", "POST", "/v1/sessions", Timestamp, Nonce, Changed(Body, 3), false },
        { "an empty body instead", "POST", "/v1/sessions", Timestamp, Nonce, [], false },
        { "another path", "POST", "/v1/runs", Timestamp, Nonce, Body, false },
        { "a second later", "POST", "/v1/sessions", Timestamp + 1, Nonce, Body, false },
        { "another nonce", "POST", "/v1/sessions", Timestamp, "f" + Nonce[1..], Body, false },
        { "another method", "PUT", "/v1/sessions", Timestamp, Nonce, Body, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheSignatureVerifiesOnlyForTheRequestSigned(string change, string method, string path, long timestamp, string nonce, byte[] body, bool verifies)
    {
        using var key = KnownKey();
        var headers = new RequestSigner(key, () => DateTimeOffset.UnixEpoch).HeadersAt("POST", "/v1/sessions", Body, Timestamp, Nonce).ToDictionary();

        var text = method + "\n" + path + "\n" + timestamp + "\n" + nonce + "\n" + Convert.ToHexStringLower(SHA256.HashData(body));
        using var server = ECDsa.Create();
        server.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key.PublicKeyInfo), out _);
        var signature = Convert.FromBase64String(headers[RequestSigner.SignatureHeader]);

        Assert.True(verifies == server.VerifyData(Encoding.UTF8.GetBytes(text), signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation), change);
        Assert.Equal(("player-7", "1780000000", Nonce), (headers[RequestSigner.PlayerHeader], headers[RequestSigner.TimestampHeader], headers[RequestSigner.NonceHeader]));
    }

    [Fact]
    public void EachRequestIsStampedNowWithANonceOfItsOwn()
    {
        using var key = KnownKey();
        var signer = new RequestSigner(key, () => DateTimeOffset.FromUnixTimeSeconds(Timestamp));

        var first = signer.Headers("GET", "/v1/boards/arcade/today", []).ToDictionary();
        var second = signer.Headers("GET", "/v1/boards/arcade/today", []).ToDictionary();

        Assert.Equal("1780000000", first[RequestSigner.TimestampHeader]);
        Assert.Matches("^[0-9a-f]{32}$", first[RequestSigner.NonceHeader]);
        Assert.NotEqual(first[RequestSigner.NonceHeader], second[RequestSigner.NonceHeader]);
    }

    private static PlayerKey KnownKey()
    {
        using var fixedKey = ECDsa.Create(new ECParameters
        {
            Curve = ECCurve.NamedCurves.nistP256,
            D = Convert.FromHexString("c9afa9d845ba75166b5c215767b1d6934e50c3db36e89b127b8a622b120f6721"),
            Q = new ECPoint
            {
                X = Convert.FromHexString("60fed4ba255a9d31c961eb74c6356d68c049b8923b61fa6ce669622e60f29fb6"),
                Y = Convert.FromHexString("7903fe1008b8bc99a41ae9e95628bc64f2f1b20c2d7e9f5177a3c294d4462299"),
            },
        });
        var key = PlayerKey.FromPkcs8(fixedKey.ExportPkcs8PrivateKey(), "player-7")!;
        return key;
    }

    private static byte[] Changed(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x01;
        return copy;
    }
}
