/*
 * Checks how OutboxSender sends kept runs, backs off after failures and drops finished ones, with
 * OutboxRig supplying the folder, server and clock. Submit puts a run in the outbox, Tick may
 * start a request, and the answer takes effect when the rig's Frame runs the main thread queue.
 * The rig opens a new Outbox on each access, so assertions on it see the files rather than the
 * sender's memory. Restart likewise makes a sender that has to read its runs from the folder.
 */
using System.Security.Cryptography;
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class OutboxSenderTests
{
    /// <summary>
    /// The bool says whether the run stays, the last text what the log line must contain. Statuses
    /// 202, 400, 404, 413 and 426 end the run; 307, 429, 503 and no answer keep it for another try
    /// in 30 s. In the 404 row the bracket closes right after the status, so a body that is no JSON
    /// must not be quoted there.
    /// </summary>
    public static TheoryData<string, HttpAnswer, bool, string> Answers => new()
    {
        { "taken", HttpAnswer.Of(202, "{\"runId\":\"r1\",\"state\":\"pending\"}"), false, "sent" },
        { "a bad request", HttpAnswer.Of(400, "{\"error\":\"result line does not read\"}"), false, "refused for good (HTTP 400: result line does not read)" },
        { "too large", HttpAnswer.Of(413, "{\"error\":\"too large\"}"), false, "refused for good (HTTP 413: too large)" },
        { "a retired simulation", HttpAnswer.Of(426, ""), false, "update to submit" },
        { "an unknown session", HttpAnswer.Of(404, "<html>\u001b[2J</html>"), false, "refused for good (HTTP 404)" },
        { "slow down", HttpAnswer.Of(429, "{\"error\":\"slow down\"}"), true, "not sent (HTTP 429: slow down); tried again in 30 s" },
        { "a server error", HttpAnswer.Of(503, ""), true, "not sent (HTTP 503); tried again in 30 s" },
        { "a timeout", HttpAnswer.None("no answer within 10 s"), true, "not sent (no answer within 10 s); tried again in 30 s" },
        { "a redirect", HttpAnswer.Of(307, ""), true, "not sent (HTTP 307); tried again in 30 s" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void ARunLeavesTheOutboxOnlyOnceTheServerTookItOrRefusedItForGood(string answer, HttpAnswer given, bool kept, string logged)
    {
        using var rig = new OutboxRig();
        rig.Http.AnswerCalls("POST", OutboxRig.RunsUrl, given);
        rig.Sender.Submit("session-1", OutboxRig.Result, OutboxRig.Recording("a match"));

        rig.Frame();

        Assert.Equal(kept ? 1 : 0, rig.Outbox.Waiting().Count);
        Assert.Contains(logged, Assert.Single(rig.Log.Lines), StringComparison.Ordinal);
        // The sender's own count has to agree with the folder, and Sending must be false again or
        // the next run would be held back.
        Assert.Equal(kept ? 1 : 0, rig.Sender.Waiting);
        Assert.False(rig.Sender.Sending, answer);
    }

    [Fact]
    public void ARunGoesOutSignedWithItsSessionAndResult()
    {
        using var rig = new OutboxRig();
        var recording = OutboxRig.Recording("# Hoopfire recording\n300 down 270 829\n");
        rig.Http.AnswerCalls("POST", OutboxRig.RunsUrl, HttpAnswer.Of(202, ""));
        rig.Sender.Submit("session-1", OutboxRig.Result, recording);

        rig.Frame();

        var call = Assert.Single(rig.Http.Calls);
        var headers = call.Headers.ToDictionary();
        Assert.Equal(recording, call.Body);
        Assert.Equal("application/gzip", call.ContentType);
        Assert.Equal(("session-1", OutboxRig.Result, "player-1"), (headers["X-Hoopfire-Session"], headers["X-Hoopfire-Result"], headers[RequestSigner.PlayerHeader]));
        // The rig's server address has a path of its own, so the signed path is /hoopfire/v1/runs
        // and not /v1/runs. The hash is of the gzip bytes as sent, not of the text inside them.
        var text = "POST\n/hoopfire/v1/runs\n" + headers[RequestSigner.TimestampHeader] + "\n" + headers[RequestSigner.NonceHeader] + "\n" + Convert.ToHexStringLower(SHA256.HashData(recording));
        using var server = ECDsa.Create();
        server.ImportSubjectPublicKeyInfo(Convert.FromBase64String(rig.Key.PublicKeyInfo), out _);
        Assert.True(server.VerifyData(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(headers[RequestSigner.SignatureHeader]), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation));
    }

    [Fact]
    public void TriesBackOffDoublingToAnHourAndTheWaitOutlastsARestart()
    {
        using var rig = new OutboxRig();
        rig.Http.AnswerCalls("POST", OutboxRig.RunsUrl, HttpAnswer.Of(503, ""));
        rig.Sender.Submit("session-1", OutboxRig.Result, OutboxRig.Recording("a match"));
        var waits = new List<double>();

        // Each round sends one try, then shows that a restarted sender stays quiet one second
        // before the stored time. Moving the clock to exactly that time lets the next round's
        // first frame send.
        for (var tries = 1; tries <= 9; tries++)
        {
            rig.Frame();
            var triedAt = rig.Now;
            var next = Assert.Single(rig.Outbox.Waiting()).NextTryUtc;
            waits.Add((next - triedAt).TotalSeconds);
            rig.Now = next - TimeSpan.FromSeconds(1);
            rig.Restart();
            rig.Frame();
            Assert.Equal(tries, rig.Http.Calls.Count);
            rig.Now = next;
        }

        // The wait is 30 s doubled per failure and held at an hour: try 7 gives 30 × 64 = 1920,
        // while try 8 would give 3840 and becomes 3600.
        Assert.Equal([30, 60, 120, 240, 480, 960, 1920, 3600, 3600], waits);
    }

    [Fact]
    public void AWaitLongerThanAnyBackOffIsTheClockGoneBackAndTheRunIsSent()
    {
        using var rig = new OutboxRig();
        rig.Http.AnswerCalls("POST", OutboxRig.RunsUrl, HttpAnswer.Of(503, ""), HttpAnswer.Of(202, ""));
        rig.Sender.Submit("session-1", OutboxRig.Result, OutboxRig.Recording("a match"));
        rig.Frame();

        // The stored next try is 09:00:30 on 4 January and the clock now says 5 December, so the
        // wait looks like 30 days and 30 s. That is beyond the one-hour limit, so the run counts
        // as due instead of being stuck for a month.
        rig.Now -= TimeSpan.FromDays(30);
        rig.Restart();
        rig.Frame();

        Assert.Equal(2, rig.Http.Calls.Count);
        Assert.Empty(rig.Outbox.Waiting());
    }

    [Fact]
    public void OneRunIsOnItsWayAtATimeOldestFirst()
    {
        using var rig = new OutboxRig();
        rig.Http.AnswerCalls("POST", OutboxRig.RunsUrl, HttpAnswer.Of(202, ""));
        rig.Sender.Submit("session-1", OutboxRig.Result, OutboxRig.Recording("first"));
        // Gives the two runs different times, so that oldest first has a definite order.
        rig.Now += TimeSpan.FromMilliseconds(5);
        rig.Sender.Submit("session-2", OutboxRig.Result, OutboxRig.Recording("second"));

        // Ticking without running the queue leaves the first answer undelivered, so the second
        // tick must not start another request.
        rig.Sender.Tick();
        rig.Sender.Tick();
        var whileSending = rig.Http.Calls.Count;
        // The first frame delivers the answer for session-1; the second sends session-2 and
        // delivers its answer.
        rig.Frame();
        rig.Frame();

        Assert.Equal(1, whileSending);
        Assert.Equal(["session-1", "session-2"], rig.Http.Calls.Select(c => c.Headers.ToDictionary()["X-Hoopfire-Session"]));
        Assert.Empty(rig.Outbox.Waiting());
    }
}
