/*
 * Drives DesktopHttpClient against a small HTTP server on this machine and checks both what is
 * sent and what comes back. Send gives its answer to a callback by way of the main thread queue;
 * Call waits until something is queued and then runs it on the test's thread. Error statuses and
 * redirects come back as answers with their own status, while a timeout gives status 0 and a
 * reason in words.
 */
using System.Net;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class DesktopHttpClientCallTests
{
    private readonly MainThreadQueue mainThread = new();

    [Fact]
    public async Task ACallCarriesItsMethodHeadersAndBodyAndHandsBackAnyStatus()
    {
        // The handler runs apart from the test and passes over what it saw through this task.
        // SetResult may be called only once, which fits a client that sends the call a single
        // time.
        var seen = new TaskCompletionSource<(string Method, string Path, string Session, string Type, byte[] Body)>();
        using var server = new LoopbackServer(async c =>
        {
            using var body = new MemoryStream();
            await c.Request.InputStream.CopyToAsync(body);
            seen.SetResult((c.Request.HttpMethod, c.Request.Url!.AbsolutePath, c.Request.Headers["X-Hoopfire-Session"]!, c.Request.ContentType!, body.ToArray()));
            await Answer(c, 429, "{\"error\":\"slow down\"}");
        });

        var answer = Call(new HttpCall("POST", Base(server) + "/v1/runs", [new("X-Hoopfire-Session", "session-1")], [0x1f, 0x8b, 1], "application/gzip"));

        var request = await seen.Task;
        Assert.Equal(("POST", "/v1/runs", "session-1", "application/gzip"), (request.Method, request.Path, request.Session, request.Type));
        Assert.Equal([0x1f, 0x8b, 1], request.Body);
        Assert.Equal(HttpAnswer.Of(429, "{\"error\":\"slow down\"}"), answer);
    }

    [Fact]
    public void ARedirectComesBackAsItIsAndIsNotFollowed()
    {
        var requests = 0;
        using var server = new LoopbackServer(c =>
        {
            Interlocked.Increment(ref requests);
            // A client that followed this would come back to the same handler and raise the count
            // above 1. Status 307 keeps method and body, so following it would send the POST
            // again.
            c.Response.RedirectLocation = "/elsewhere";
            return Answer(c, 307, "");
        });

        var answer = Call(new HttpCall("POST", Base(server) + "/v1/runs", [], [1], "application/gzip"));

        Assert.Equal((307, 1), (answer.Status, requests));
    }

    [Fact]
    public void AServerThatDoesNotAnswerInTimeGivesNoAnswer()
    {
        var released = new TaskCompletionSource();
        using var server = new LoopbackServer(async c =>
        {
            await released.Task;
            await Answer(c, 200, "{}");
        });

        // The handler holds its answer until the line after this one, so only the client's limit
        // of 200 ms can end the request. The reason gives that limit in seconds, as 0.2 s.
        var answer = Call(new HttpCall("GET", Base(server) + "/v1/boards/arcade/today", [], [], ""), TimeSpan.FromMilliseconds(200));
        released.SetResult();

        Assert.Equal((0, "no answer within 0.2 s"), (answer.Status, answer.Error));
    }

    /// <summary>
    /// The first row fails by its host, as plain http may go only to this machine; the second fails
    /// by its scheme, although its host is this machine.
    /// </summary>
    [Theory]
    [InlineData("http://scores.example/v1/runs")]
    [InlineData("ftp://127.0.0.1/v1/runs")]
    public void OnlyHttpsOrThisMachineIsSentTo(string url)
    {
        using var client = new DesktopHttpClient(mainThread);
        var answers = new List<HttpAnswer>();

        client.Send(new HttpCall("POST", url, [], [1], "application/gzip"), answers.Add);
        // No waiting is needed here: the refusal is already queued when Send returns, so one run
        // of the queue delivers it.
        mainThread.RunPending();

        Assert.Equal(HttpAnswer.None("only https addresses, or http on this machine, are sent to"), Assert.Single(answers));
    }

    private static string Base(LoopbackServer server) => "http://127.0.0.1:" + server.Port;

    private static async Task Answer(HttpListenerContext context, int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        // The length travels in the headers, so it has to be set before the first byte of the body
        // is written.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    // Waits for the request's thread to post its answer; the client's own timeout ends every request first.
    private HttpAnswer Call(HttpCall call, TimeSpan? timeout = null)
    {
        using var client = new DesktopHttpClient(mainThread, timeout ?? TimeSpan.FromSeconds(10));
        var answers = new List<HttpAnswer>();
        client.Send(call, answers.Add);
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (mainThread.Count == 0)
        {
            Assert.True(DateTime.UtcNow < giveUp, "no answer was posted");
            Thread.Sleep(2);
        }

        // The count rises from the request's thread, but the callback runs here on the test's
        // thread, so the list of answers needs no lock.
        mainThread.RunPending();
        return Assert.Single(answers);
    }
}
