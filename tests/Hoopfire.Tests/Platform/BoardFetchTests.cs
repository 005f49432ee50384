/*
 * Checks a board request from its signature to its callback, with a scripted HTTP client in place
 * of the network. Answers wait in the main thread queue, so a test calls RunPending before it
 * looks at the results. The signer's clock stands still, which makes the signed text predictable,
 * and the log is kept in memory to tell a quiet success from a logged failure.
 */
using System.Security.Cryptography;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class BoardFetchTests
{
    private const string Server = "https://scores.example/hoopfire";
    private readonly MainThreadQueue mainThread = new();
    private readonly MemoryDeviceLog log = new();

    [Fact]
    public void OnlyTheNewestRequestsAnswerIsHandedOverAndEachIsSignedForItsPathAndQuery()
    {
        var http = new ScriptedHttpClient(mainThread);
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/today?top=10", HttpAnswer.Of(200, "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":9}]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/classic/week?top=10", HttpAnswer.Of(200, "{\"entries\":[{\"rank\":1,\"name\":\"Bo\",\"score\":70}]}"));
        using var key = PlayerKey.Create();
        var fetch = new BoardFetch(http, new RequestSigner(key, () => DateTimeOffset.UnixEpoch), Server, log);
        var shown = new List<string>();

        // Both requests are made before the queue runs, so the arcade answer is already out of
        // date when its turn comes. It must be dropped without a callback and without a line in
        // the log.
        fetch.Top("arcade", "today", lines => shown.Add(lines![0].Name));
        fetch.Top("classic", "week", lines => shown.Add(lines![0].Name));
        mainThread.RunPending();

        Assert.Equal(["Bo"], shown);
        Assert.Empty(log.Lines);
        var headers = http.Calls[1].Headers.ToDictionary();
        // The signed text is rebuilt by hand, one part to a line: method, path with query, time,
        // nonce and body hash. The path begins with /hoopfire because the server address has a
        // path of its own, the 0 is the fixed clock's Unix time, and the hash is that of no bytes,
        // as a GET has no body.
        var text = "GET\n/hoopfire/v1/boards/classic/week?top=10\n0\n" + headers[RequestSigner.NonceHeader] + "\n" + Convert.ToHexStringLower(SHA256.HashData([]));
        using var server = ECDsa.Create();
        server.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key.PublicKeyInfo), out _);
        // The signature must be the two numbers of fixed length side by side; a DER signature
        // would fail here even with the right key.
        Assert.True(server.VerifyData(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(headers[RequestSigner.SignatureHeader]), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation));
    }

    [Theory]
    [InlineData("no answer", 0, "")]
    [InlineData("a server error", 503, "")]
    [InlineData("an answer that does not read", 200, "<html>")]
    public void ABoardThatCannotBeHadIsNullAndLogged(string kind, int status, string body)
    {
        var http = new ScriptedHttpClient(mainThread);
        // Status 0 in a row means that no answer came at all, which HttpAnswer.None expresses.
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/all?top=10", status == 0 ? HttpAnswer.None("no answer within 10 s") : HttpAnswer.Of(status, body));
        using var key = PlayerKey.Create();
        var results = new List<IReadOnlyList<BoardEntry>?>();

        new BoardFetch(http, new RequestSigner(key, () => DateTimeOffset.UnixEpoch), Server, log).Top("arcade", "all", results.Add);
        mainThread.RunPending();

        // Assert.Single demands exactly one callback: a failure is handed over as null, not by
        // silence.
        Assert.Null(Assert.Single(results));
        Assert.True(Assert.Single(log.Lines).StartsWith("The arcade board of all cannot be shown", StringComparison.Ordinal), kind);
    }
}
