/*
 * Checks that scripted answers, keyed by address, reach their callbacks only when the main-thread
 * queue is run, and that each request is logged in order whether or not it succeeds.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class ScriptedHttpClientTests
{
    [Fact]
    public void ScriptedAnswersComeThroughTheQueueAndKeepToTheLimits()
    {
        var mainThread = new MainThreadQueue();
        var http = new ScriptedHttpClient(mainThread);
        http.AnswerText("https://a/list", HttpResult<string>.Success("Hoop$x"));
        http.AnswerBytes("https://a/icon", HttpResult<byte[]>.Success(new byte[20]));
        var answers = new List<string>();

        http.GetText("https://a/list", r => answers.Add(r.Body ?? r.Error));
        // The scripted body has 20 bytes, one over this limit, so the callback gets a null body
        // and the error text is recorded instead of a length.
        http.GetBytes("https://a/icon", r => answers.Add(r.Body?.Length.ToString() ?? r.Error), maxBytes: 19);
        http.GetText("https://a/other", r => answers.Add(r.Body ?? r.Error));
        var beforeQueueRan = answers.Count;
        mainThread.RunPending();

        Assert.Equal(0, beforeQueueRan);
        Assert.Equal(["Hoop$x", "the body is larger than 19 bytes", "no answer scripted for https://a/other"], answers);
        Assert.Equal(["https://a/list", "https://a/icon", "https://a/other"], http.Requests);
    }
}
