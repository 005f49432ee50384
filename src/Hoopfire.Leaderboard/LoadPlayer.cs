/*
 * Drives the service as one signing player for the load test. The public calls build their body
 * bytes and pass them to `SendAsync`, which signs method, path, time and body with this object's
 * key. Where one status counts as success, `ExpectAsync` turns any other into an
 * `HttpRequestException`. Call `RegisterAsync` first: it hands the service the public key that
 * belongs to the later signatures.
 */
using System.Globalization;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Hoopfire.Leaderboard;

/// <summary>A player of the load: a key of its own, its own address, and requests signed as the game signs them.</summary>
public sealed class LoadPlayer(HttpClient client) : IDisposable
{
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public async Task RegisterAsync(string name)
    {
        // Serialized once to bytes, so the signature and the content sent cover exactly the same
        // body.
        var body = new { publicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()), name };
        using var response = await SendAsync(HttpMethod.Post, "/v1/players", JsonSerializer.SerializeToUtf8Bytes(body));
        await ExpectAsync(response, System.Net.HttpStatusCode.Created);
    }

    public async Task<SessionView> NewSessionAsync(string mode)
    {
        using var response = await SendAsync(HttpMethod.Post, "/v1/sessions", JsonSerializer.SerializeToUtf8Bytes(new { mode }));
        await ExpectAsync(response, System.Net.HttpStatusCode.Created);
        return (await response.Content.ReadFromJsonAsync<SessionView>(JsonSerializerOptions.Web))!;
    }

    public async Task<RunView> SubmitAsync(Guid session, byte[] gzipped, string resultLine)
    {
        using var response = await SendAsync(
            HttpMethod.Post, "/v1/runs", gzipped, (RunEndpoints.SessionHeader, session.ToString()), (ClaimedResult.Header, resultLine));
        await ExpectAsync(response, System.Net.HttpStatusCode.Accepted);
        return (await response.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web))!;
    }

    /// <summary>The run's state, or null when the service did not answer with one (too many requests, for one).</summary>
    public async Task<RunView?> RunAsync(Guid run)
    {
        // An empty body makes `SendAsync` send no content and sign zero bytes.
        using var response = await SendAsync(HttpMethod.Get, $"/v1/runs/{run}", []);
        return response.IsSuccessStatusCode ? await response.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web) : null;
    }

    /// <summary>
    /// The player owns the client it was given, so dispose it only when its last request is done.
    /// </summary>
    public void Dispose()
    {
        key.Dispose();
        client.Dispose();
    }

    private Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, byte[] body, params (string Name, string Value)[] headers)
    {
        var timestamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var request = new HttpRequestMessage(method, path) { Content = body.Length == 0 ? null : new ByteArrayContent(body) };
        // The signer's headers come first, then the caller's extra ones, such as the session and
        // the claimed result of a run.
        foreach (var (name, value) in RequestSigner.Headers(key, method.Method, path, timestamp, body).Select(header => (header.Key, header.Value)).Concat(headers))
        {
            // Added without validation, so a value like the result line goes out as it is instead
            // of being parsed by .NET's header rules.
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return client.SendAsync(request);
    }

    /// <summary>
    /// Puts the path, status and answer text in the message, which `LoadTest` logs for a refused
    /// submission.
    /// </summary>
    private static async Task ExpectAsync(HttpResponseMessage response, System.Net.HttpStatusCode expected)
    {
        if (response.StatusCode != expected)
        {
            var answer = await response.Content.ReadAsStringAsync();
            throw new HttpRequestException(string.Create(CultureInfo.InvariantCulture, $"{response.RequestMessage?.RequestUri?.AbsolutePath}: {(int)response.StatusCode} {answer}"));
        }
    }
}
