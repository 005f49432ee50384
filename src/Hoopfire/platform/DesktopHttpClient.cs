using System.Globalization;
using System.Net;
using System.Text;
using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>
/// The desktop's HTTP client. Requests run on the thread pool; each ends, whatever happens, in exactly one
/// callback posted to the main thread. Only https is fetched, a request that takes longer than the timeout
/// fails, and so does a body larger than the request's limit or text that is not valid UTF-8. The client follows
/// redirects itself, and only to https on the same host and port, at most <see cref="MaxRedirects"/> of them.
/// </summary>
public sealed partial class DesktopHttpClient : IHttpClient, IDisposable
{
    /// <summary>The most redirects followed for one request.</summary>
    public const int MaxRedirects = 5;

    /// <summary>How long a request may take, headers and body together, unless the app says otherwise.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private readonly MainThreadQueue mainThread;
    private readonly HttpClient client;
    private readonly TimeSpan timeout;

    /// <summary>A client that delivers its results through the main thread's queue.</summary>
    public DesktopHttpClient(MainThreadQueue mainThread)
        : this(mainThread, DefaultTimeout)
    {
    }

    /// <summary>A client with its own timeout.</summary>
    public DesktopHttpClient(MainThreadQueue mainThread, TimeSpan timeout)
        : this(mainThread, new SocketsHttpHandler(), timeout)
    {
    }

    internal DesktopHttpClient(MainThreadQueue mainThread, HttpMessageHandler handler, TimeSpan timeout)
    {
        this.mainThread = mainThread;
        this.timeout = timeout;
        StopFollowingRedirects(handler);
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Hoopfire");
    }

    /// <inheritdoc/>
    public void GetText(string url, Action<HttpResult<string>> onDone) => Fetch(url, IHttpClient.TextLimit, DecodeText, onDone);

    /// <inheritdoc/>
    public void GetBytes(string url, Action<HttpResult<byte[]>> onDone, int maxBytes = IHttpClient.BytesLimit) =>
        Fetch(url, maxBytes, HttpResult<byte[]>.Success, onDone);

    /// <inheritdoc/>
    public void Dispose() => client.Dispose();

    private static HttpResult<string> DecodeText(byte[] body)
    {
        // A byte-order mark is not part of the text; left in, it would stick to the first field.
        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        var start = body.AsSpan().StartsWith(mark) ? mark.Length : 0;
        try
        {
            return HttpResult<string>.Success(StrictUtf8.GetString(body, start, body.Length - start));
        }
        catch (DecoderFallbackException)
        {
            return HttpResult<string>.Failure("the body is not UTF-8 text");
        }
    }

    private void Fetch<T>(string url, int limit, Func<byte[], HttpResult<T>> decode, Action<HttpResult<T>> onDone)
        where T : class
    {
        if (!UrlPolicy.TryHttps(url, out var uri))
        {
            mainThread.Post(() => onDone(HttpResult<T>.Failure("only https addresses are fetched")));
            return;
        }

        _ = Task.Run(async () =>
        {
            var result = await FetchAsync(uri, limit, decode).ConfigureAwait(false);
            mainThread.Post(() => onDone(result));
        });
    }

    private async Task<HttpResult<T>> FetchAsync<T>(Uri uri, int limit, Func<byte[], HttpResult<T>> decode)
        where T : class
    {
        using var expiry = new CancellationTokenSource(timeout);
        try
        {
            var body = await ReadBodyAsync(uri, limit, expiry.Token).ConfigureAwait(false);
            return body.Body is { } bytes ? decode(bytes) : HttpResult<T>.Failure(body.Error);
        }
        catch (OperationCanceledException) when (expiry.IsCancellationRequested)
        {
            return HttpResult<T>.Failure("no answer within " + timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way, the caller still gets its one callback. The reason can quote what the
            // server sent, so it leaves here with its control characters escaped.
            return HttpResult<T>.Failure(LogText.Escape(e.Message));
        }
    }

    // The handler underneath would follow a redirect anywhere; the client looks at each one itself.
    private static void StopFollowingRedirects(HttpMessageHandler handler)
    {
        for (HttpMessageHandler? next = handler; next is not null; next = (next as DelegatingHandler)?.InnerHandler)
        {
            switch (next)
            {
                case SocketsHttpHandler sockets:
                    sockets.AllowAutoRedirect = false;
                    break;
                case HttpClientHandler plain:
                    plain.AllowAutoRedirect = false;
                    break;
            }
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    // Where a redirect may lead: https on the host and port the request went to, so a list or an icon cannot be
    // passed on to a server nobody chose.
    private static string? RefuseRedirect(Uri from, Uri to)
    {
        if (to.Scheme != Uri.UriSchemeHttps)
        {
            return "a redirect to an address that is not https is not followed";
        }

        if (!string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase) || from.Port != to.Port)
        {
            return "a redirect to another host (" + LogText.Escape(to.IsDefaultPort ? to.IdnHost : to.IdnHost + ":" + to.Port.ToString(CultureInfo.InvariantCulture)) + ") is not followed";
        }

        return null;
    }

    private async Task<HttpResult<byte[]>> ReadBodyAsync(Uri uri, int limit, CancellationToken token)
    {
        var at = uri;
        for (var redirects = 0; ; redirects++)
        {
            using var response = await client.GetAsync(at, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode))
            {
                return await ReadAnswerAsync(response, limit, token).ConfigureAwait(false);
            }

            if (redirects == MaxRedirects)
            {
                return HttpResult<byte[]>.Failure("more than " + MaxRedirects.ToString(CultureInfo.InvariantCulture) + " redirects");
            }

            if (response.Headers.Location is not { } location)
            {
                return HttpResult<byte[]>.Failure("a redirect without an address");
            }

            var next = location.IsAbsoluteUri ? location : new Uri(at, location);
            if (RefuseRedirect(at, next) is { } refusal)
            {
                return HttpResult<byte[]>.Failure(refusal);
            }

            at = next;
        }
    }

    private static async Task<HttpResult<byte[]>> ReadAnswerAsync(HttpResponseMessage response, int limit, CancellationToken token)
    {
        if (!response.IsSuccessStatusCode)
        {
            return HttpResult<byte[]>.Failure("HTTP " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture));
        }

        if (response.Content.Headers.ContentLength > limit)
        {
            return TooLarge(limit);
        }

        var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            return await ReadCappedAsync(stream, limit, token).ConfigureAwait(false);
        }
    }

    private static async Task<HttpResult<byte[]>> ReadCappedAsync(Stream stream, int limit, CancellationToken token)
    {
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit)
            {
                return TooLarge(limit);
            }

            body.Write(chunk, 0, read);
        }

        return HttpResult<byte[]>.Success(body.ToArray());
    }

    private static HttpResult<byte[]> TooLarge(int limit) =>
        HttpResult<byte[]>.Failure("the body is larger than " + limit.ToString(CultureInfo.InvariantCulture) + " bytes");
}
