using System.Globalization;
using System.Net.Http.Headers;

namespace Hoopfire.Platform;

/// <summary>Requests to a service (the online leaderboard): any method, signed headers, a body, and every status handed back.</summary>
public sealed partial class DesktopHttpClient
{
    /// <inheritdoc/>
    public void Send(HttpCall call, Action<HttpAnswer> onDone)
    {
        if (!UrlPolicy.TryService(call.Url, out var uri))
        {
            mainThread.Post(() => onDone(HttpAnswer.None("only https addresses, or http on this machine, are sent to")));
            return;
        }

        _ = Task.Run(async () =>
        {
            var answer = await SendAsync(call, uri).ConfigureAwait(false);
            mainThread.Post(() => onDone(answer));
        });
    }

    // A service's answer is never followed elsewhere: a redirect comes back as its own status, so a signed body is
    // only ever sent to the address the player chose.
    private async Task<HttpAnswer> SendAsync(HttpCall call, Uri uri)
    {
        using var expiry = new CancellationTokenSource(timeout);
        try
        {
            using var request = Request(call, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, expiry.Token).ConfigureAwait(false);
            var stream = await response.Content.ReadAsStreamAsync(expiry.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var body = await ReadCappedAsync(stream, IHttpClient.TextLimit, expiry.Token).ConfigureAwait(false);
                var text = body.Body is { } bytes ? DecodeText(bytes).Body ?? "" : "";
                return HttpAnswer.Of((int)response.StatusCode, text);
            }
        }
        catch (OperationCanceledException) when (expiry.IsCancellationRequested)
        {
            return HttpAnswer.None("no answer within " + timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            return HttpAnswer.None(LogText.Escape(e.Message));
        }
    }

    private static HttpRequestMessage Request(HttpCall call, Uri uri)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), uri);
        foreach (var (name, value) in call.Headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        if (call.Method != "GET")
        {
            request.Content = new ByteArrayContent(call.Body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(call.ContentType);
        }

        return request;
    }

}
