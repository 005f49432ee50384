/*
 * Acts as one player against a test server: it holds a key pair, signs requests with it and offers
 * shortcuts to register, open a session and submit a run. The shortcuts all end in SendAsync,
 * which stamps the request with the server's clock, has Signed build it and sends it.
 * RegisteredAsync and NewSessionAsync assert success, while the methods that return a response
 * leave its status to the test, so refusals can be examined too. The caller owns the player and
 * disposes it to release the key.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>A game client with a key of its own, signing its requests as the game will.</summary>
public sealed class TestPlayer(LeaderboardServer server) : IDisposable
{
    /// <summary>
    /// Made anew for each instance, so two players registered under the same name still have
    /// different ids.
    /// </summary>
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public string Id => RequestSigner.PlayerId(key.ExportSubjectPublicKeyInfo());

    public string PublicKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static async Task<TestPlayer> RegisteredAsync(LeaderboardServer server, string name)
    {
        var player = new TestPlayer(server);
        using var response = await player.RegisterAsync(name);
        Assert.Equal(System.Net.HttpStatusCode.Created, response.StatusCode);
        return player;
    }

    public Task<HttpResponseMessage> RegisterAsync(string name) =>
        SendJsonAsync(HttpMethod.Post, "/v1/players", new { publicKey = PublicKey, name });

    /// <summary>
    /// Serialized once to bytes, so what is signed is exactly what is sent. Property names go out
    /// as the anonymous types spell them.
    /// </summary>
    public Task<HttpResponseMessage> SendJsonAsync(HttpMethod method, string path, object body) =>
        SendAsync(method, path, JsonSerializer.SerializeToUtf8Bytes(body));

    /// <summary>
    /// The timestamp comes from the server's clock, which tests move, and not from the machine's;
    /// otherwise the two would drift apart after an Advance.
    /// </summary>
    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, byte[] body, params (string Name, string Value)[] headers) =>
        server.Client.SendAsync(Signed(method, path, body, server.Clock.GetUtcNow().ToUnixTimeSeconds(), headers)());

    /// <summary>A request signed once, as a factory, so the very same request can be sent again.</summary>
    public Func<HttpRequestMessage> Signed(HttpMethod method, string path, byte[] body, long timestamp, params (string Name, string Value)[] headers)
    {
        // Computed outside the factory, so repeated calls carry the same signature and timestamp.
        // A new message is still needed per call, because HttpClient refuses to send one
        // HttpRequestMessage twice.
        var signing = RequestSigner.Headers(key, method.Method, path, timestamp, body);
        return () =>
        {
            var request = new HttpRequestMessage(method, path) { Content = body.Length == 0 ? null : new ByteArrayContent(body) };
            foreach (var (name, value) in signing.Select(header => (header.Key, header.Value)).Concat(headers))
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }

            return request;
        };
    }

    public async Task<SessionView> NewSessionAsync(string mode = "classic")
    {
        using var response = await SendJsonAsync(HttpMethod.Post, "/v1/sessions", new { mode });
        Assert.Equal(System.Net.HttpStatusCode.Created, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<SessionView>(JsonSerializerOptions.Web))!;
    }

    /// <summary>
    /// The recording is compressed before signing, so the signature covers the gzipped bytes.
    /// </summary>
    public Task<HttpResponseMessage> SubmitAsync(Guid session, RecordingFixture recording) =>
        SendAsync(HttpMethod.Post, "/v1/runs", recording.Gzipped(), ("X-Hoopfire-Session", session.ToString()), ("X-Hoopfire-Result", recording.ResultLine));

    public void Dispose() => key.Dispose();
}
