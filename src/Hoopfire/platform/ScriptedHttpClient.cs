using System.Globalization;
using System.Text;
using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>
/// An HTTP client with answers set by the test: each request gets the answer scripted for its address
/// (a failure when there is none or when the body is over the request's limit), posted to the main
/// thread like the real client's.
/// </summary>
public sealed class ScriptedHttpClient(MainThreadQueue mainThread) : IHttpClient
{
    private readonly Dictionary<string, HttpResult<string>> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HttpResult<byte[]>> binaries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<HttpAnswer>> answers = new(StringComparer.Ordinal);
    private readonly List<string> requests = [];
    private readonly List<HttpCall> calls = [];

    /// <summary>Every address requested, in order.</summary>
    public IReadOnlyList<string> Requests => requests;

    /// <summary>Every request sent to a service, in order.</summary>
    public IReadOnlyList<HttpCall> Calls => calls;

    /// <summary>
    /// Sets the answers to the requests of a method at an address, one per request in order; the last is given again
    /// to every request after it.
    /// </summary>
    public void AnswerCalls(string method, string url, params HttpAnswer[] scripted) => answers[method + " " + url] = new Queue<HttpAnswer>(scripted);

    /// <summary>Sets the answer to text requests for an address.</summary>
    public void AnswerText(string url, HttpResult<string> result) => texts[url] = result;

    /// <summary>Sets the answer to binary requests for an address.</summary>
    public void AnswerBytes(string url, HttpResult<byte[]> result) => binaries[url] = result;

    /// <inheritdoc/>
    public void GetText(string url, Action<HttpResult<string>> onDone) =>
        Answer(texts, url, onDone, IHttpClient.TextLimit, text => Encoding.UTF8.GetByteCount(text));

    /// <inheritdoc/>
    public void GetBytes(string url, Action<HttpResult<byte[]>> onDone, int maxBytes = IHttpClient.BytesLimit) =>
        Answer(binaries, url, onDone, maxBytes, body => body.Length);

    /// <inheritdoc/>
    public void Send(HttpCall call, Action<HttpAnswer> onDone)
    {
        calls.Add(call);
        var answer = HttpAnswer.None("no answer scripted for " + call.Method + " " + call.Url);
        if (answers.TryGetValue(call.Method + " " + call.Url, out var queue) && queue.Count > 0)
        {
            answer = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
        }

        mainThread.Post(() => onDone(answer));
    }

    // A scripted body over the request's limit fails as it would from the real client.
    private void Answer<T>(Dictionary<string, HttpResult<T>> answers, string url, Action<HttpResult<T>> onDone, int limit, Func<T, int> size)
        where T : class
    {
        requests.Add(url);
        var result = answers.TryGetValue(url, out var scripted) ? scripted : HttpResult<T>.Failure("no answer scripted for " + url);
        if (result.Body is { } body && size(body) > limit)
        {
            result = HttpResult<T>.Failure("the body is larger than " + limit.ToString(CultureInfo.InvariantCulture) + " bytes");
        }

        mainThread.Post(() => onDone(result));
    }
}
