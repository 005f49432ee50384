/*
 * Runs DesktopHttpClient over real loopback connections. A test starts a LoopbackServer with its
 * own handler and builds a client whose message handler redirects requests to that server. It then
 * asks for an address, waits until a result has been posted to the mainThread queue, and runs the
 * queue itself, which is when the callback fires. Fetch and FetchText bundle these steps, while
 * tests that look at the state before the queue runs, or that need no server, spell them out.
 */
using System.Net;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class DesktopHttpClientTests
{
    /// <summary>
    /// No such host is contacted: the redirect swaps scheme, host and port for the loopback server
    /// and keeps the path. The address must be https, or the client refuses it before the redirect
    /// is reached.
    /// </summary>
    private const string Address = "https://games.example/more_game.txt";
    /// <summary>
    /// xunit builds a new instance of the class for each test, so the queue starts empty.
    /// WaitForPost relies on that, since it takes any queued item for the awaited result.
    /// </summary>
    private readonly MainThreadQueue mainThread = new();

    [Fact]
    public void ATextArrivesOnTheMainThreadWhenItsQueueRuns()
    {
        using var server = new LoopbackServer(c => Send(c, Encoding.UTF8.GetBytes("Hoop Hero$https://x/icon.png$com.maker.hero")));
        using var client = Client(server, TimeSpan.FromSeconds(10));
        var results = new List<(HttpResult<string> Result, int Thread)>();

        client.GetText(Address, r => results.Add((r, Environment.CurrentManagedThreadId)));
        WaitForPost();
        // Counted after the post but before the queue runs, so a client that called back straight
        // from its request thread would give 1 here.
        var beforeQueueRan = results.Count;
        mainThread.RunPending();

        Assert.Equal(0, beforeQueueRan);
        var (result, thread) = Assert.Single(results);
        Assert.Equal("Hoop Hero$https://x/icon.png$com.maker.hero", result.Body);
        // The test thread plays the main thread: whichever thread calls RunPending must be the one
        // the callback runs on.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AskingReturnsBeforeTheServerAnswers()
    {
        var released = new TaskCompletionSource();
        using var server = new LoopbackServer(async c =>
        {
            await released.Task;
            await Send(c, "late"u8.ToArray());
        });
        using var client = Client(server, TimeSpan.FromSeconds(10));
        HttpResult<string>? result = null;

        // Were the call to wait for the answer, it would wait for this release and end only by the timeout.
        client.GetText(Address, r => result = r);
        // Runs the queue while the server is still held back, so that a result posted too early
        // would show up in beforeAnswer.
        mainThread.RunPending();
        var beforeAnswer = result;
        released.SetResult();
        WaitForPost();
        mainThread.RunPending();

        Assert.Null(beforeAnswer);
        Assert.Equal("late", result?.Body);
    }

    /// <summary>
    /// The limit is 262144 bytes and is inclusive: exactly that many arrive, one more fails. A
    /// chunked body declares no length, so there the client can learn the size only by counting
    /// what it reads. The last case sends 40 times the limit, about 10 MB.
    /// </summary>
    [Theory]
    [InlineData(IHttpClient.TextLimit, false, true)]
    [InlineData(IHttpClient.TextLimit + 1, false, false)]
    [InlineData(IHttpClient.TextLimit, true, true)]
    [InlineData(IHttpClient.TextLimit + 1, true, false)]
    [InlineData(40 * IHttpClient.TextLimit, true, false)]
    public void ATextOverTheSizeLimitFails(int length, bool chunked, bool arrives)
    {
        // ASCII gives one byte per character, so the length of the received string can be compared
        // with the byte count.
        using var server = new LoopbackServer(c => Send(c, Encoding.ASCII.GetBytes(new string('a', length)), chunked));

        var result = FetchText(server);

        Assert.Equal(arrives, result.Succeeded);
        Assert.Equal(arrives ? length : 0, result.Body?.Length ?? 0);
        Assert.Equal(arrives ? "" : "the body is larger than 262144 bytes", result.Error);
    }

    /// <summary>
    /// A null limit makes the test call GetBytes without its last argument, which pins the default
    /// to BytesLimit. With a limit of 1000, 1000 bytes arrive and 1001 fail.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(1001, 1000, false)]
    [InlineData(IHttpClient.BytesLimit, null, true)]
    [InlineData(IHttpClient.BytesLimit + 1, null, false)]
    public void ABinaryBodyIsHeldToTheLimitOfItsRequest(int length, int? limit, bool arrives)
    {
        // The cast keeps the low eight bits, so index 37 gives 259 - 256 = 3. The varied bytes let
        // the comparison notice content that is reordered or altered, not only a wrong length.
        var body = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        using var server = new LoopbackServer(c => Send(c, body, chunked: true));

        var result = Fetch<byte[]>(server, (client, done) =>
        {
            if (limit is { } max)
            {
                client.GetBytes(Address, done, max);
            }
            else
            {
                client.GetBytes(Address, done);
            }
        });

        Assert.Equal(arrives, result.Succeeded);
        Assert.Equal(arrives ? body : null, result.Body);
    }

    /// <summary>
    /// C3 A9 is a valid two-byte é, and a leading byte order mark is dropped from the text. The
    /// failing cases are a lead byte without its continuation byte, FF, which UTF-8 never uses, and
    /// an encoded surrogate. A null expectation means the whole fetch fails, with no replacement
    /// characters put in.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x61, 0xC3, 0xA9, 0x62 }, "aéb")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x61 }, "a")]
    [InlineData(new byte[] { 0x61, 0xC3, 0x28 }, null)]
    [InlineData(new byte[] { 0x61, 0xFF }, null)]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 }, null)]
    public void TextMustBeValidUtf8(byte[] body, string? expected)
    {
        using var server = new LoopbackServer(c => Send(c, body));

        var result = FetchText(server);

        Assert.Equal(expected, result.Body);
        Assert.Equal(expected is null ? "the body is not UTF-8 text" : "", result.Error);
    }

    [Fact]
    public void AnErrorStatusFailsWithItsCode()
    {
        using var server = new LoopbackServer(c =>
        {
            c.Response.StatusCode = 404;
            return Send(c, "missing"u8.ToArray());
        });

        var result = FetchText(server);

        Assert.Equal((false, "HTTP 404"), (result.Succeeded, result.Error));
    }

    /// <summary>
    /// The time limit has to cover both waits: the one for the headers and the one for the rest of
    /// the body. Both handlers hang until the server is disposed, whose token cancels the delay and
    /// so lets them end.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, CancellationToken, Task>> Stalls => new()
    {
        { "no headers", (_, stop) => Task.Delay(Timeout.Infinite, stop) },
        {
            "body stops halfway", async (c, stop) =>
            {
                c.Response.ContentLength64 = 100;
                await c.Response.OutputStream.WriteAsync(new byte[50], stop);
                // Without the flush the headers and the first 50 of the 100 promised bytes might
                // stay buffered, and the case would repeat the one without headers.
                await c.Response.OutputStream.FlushAsync(stop);
                await Task.Delay(Timeout.Infinite, stop);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void ARequestThatTakesTooLongFails(string stall, Func<HttpListenerContext, CancellationToken, Task> answer)
    {
        // The handler needs the server's own stop token, so the variable has to exist before the
        // constructor call. The handler runs only once a request comes in, and by then the
        // variable is assigned.
        LoopbackServer? server = null;
        server = new LoopbackServer(c => answer(c, server!.Stopping));
        using (server)
        {
            var result = FetchText(server, TimeSpan.FromMilliseconds(300));

            Assert.True(result.Error == "no answer within 0.3 s", stall + " gave: " + result.Error);
        }
    }

    [Theory]
    [InlineData("http://games.example/more_game.txt")]
    [InlineData("ftp://games.example/more_game.txt")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("games.example/more_game.txt")]
    [InlineData("")]
    public void OnlyHttpsIsFetchedAndARefusalStillComesThroughTheQueue(string url)
    {
        // Built without a server or a redirect, since a refused address must not reach the
        // network. The queue is run without WaitForPost, so the refusals have to be posted before
        // GetText and GetBytes return.
        using var client = new DesktopHttpClient(mainThread);
        var results = new List<HttpResult<string>>();
        var images = new List<HttpResult<byte[]>>();

        client.GetText(url, results.Add);
        client.GetBytes(url, images.Add);
        var beforeQueueRan = results.Count + images.Count;
        mainThread.RunPending();

        Assert.Equal(0, beforeQueueRan);
        Assert.Equal("only https addresses are fetched", Assert.Single(results).Error);
        Assert.Equal("only https addresses are fetched", Assert.Single(images).Error);
    }

    /// <summary>
    /// Leaves the response open, because LoopbackServer closes it once the handler's task
    /// completes. Without chunking the length is declared up front and must match the bytes
    /// written.
    /// </summary>
    private static async Task Send(HttpListenerContext context, byte[] body, bool chunked = false)
    {
        if (chunked)
        {
            context.Response.SendChunked = true;
        }
        else
        {
            context.Response.ContentLength64 = body.Length;
        }

        await context.Response.OutputStream.WriteAsync(body);
    }

    private DesktopHttpClient Client(LoopbackServer server, TimeSpan timeout) => new(mainThread, server.Redirect(), timeout);

    private HttpResult<string> FetchText(LoopbackServer server, TimeSpan? timeout = null) =>
        Fetch<string>(server, (client, done) => client.GetText(Address, done), timeout);

    private HttpResult<T> Fetch<T>(LoopbackServer server, Action<DesktopHttpClient, Action<HttpResult<T>>> ask, TimeSpan? timeout = null)
        where T : class
    {
        // The client stays alive until its callback has run. Ten seconds is well under the 30 that
        // WaitForPost allows, so a stuck request ends as a timeout result with its own error text.
        using var client = Client(server, timeout ?? TimeSpan.FromSeconds(10));
        var results = new List<HttpResult<T>>();
        ask(client, results.Add);
        WaitForPost();
        mainThread.RunPending();
        // Also checks that the callback came exactly once.
        return Assert.Single(results);
    }

    // Waits for the request's thread to post its result; the client's own timeout ends every request first.
    private void WaitForPost()
    {
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Only watches for a queued item and does not run it, so the caller decides when the
        // callback fires.
        while (mainThread.Count == 0)
        {
            Assert.True(DateTime.UtcNow < giveUp, "no result was posted");
            Thread.Sleep(2);
        }
    }
}
