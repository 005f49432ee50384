/*
 * Drives OnlineLeaderboard from joining under a name to sending the first run, with scripted HTTP
 * answers, a temporary folder and a clock the tests move. Answers arrive through the main thread
 * queue, so nothing that depends on one happens until Frame has ticked the leaderboard and then
 * run that queue. What an answer allows is therefore seen in the frame after it. The tests read
 * their results from the recorded calls, the log and the player key file in the folder.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class OnlineLeaderboardTests : IDisposable
{
    private const string Server = "https://scores.example";
    private readonly TempFolder folder = new();
    private readonly MainThreadQueue mainThread = new();
    private readonly MemoryDeviceLog log = new();
    private readonly ScriptedHttpClient http;
    /// <summary>
    /// Online passes a lambda that reads this field, so adding to it moves the clock of a
    /// leaderboard already built.
    /// </summary>
    private DateTime now = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Built here because a field initializer cannot use another instance field; the client must
    /// share the queue that Frame runs.
    /// </summary>
    public OnlineLeaderboardTests() => http = new ScriptedHttpClient(mainThread);

    /// <summary>
    /// Status 201 alone does not register a player: the id must also be a JSON string in an
    /// acceptable form. The header case holds JSON escapes, so its line break appears only once the
    /// body is parsed.
    /// </summary>
    public static TheoryData<string, HttpAnswer> UnusableRegistrations => new()
    {
        { "no answer", HttpAnswer.None("no answer within 10 s") },
        { "a server error", HttpAnswer.Of(500, "{\"error\":\"database down\"}") },
        { "a body that is no JSON", HttpAnswer.Of(201, "<html>") },
        { "an id that is a path", HttpAnswer.Of(201, "{\"playerId\":\"../../etc/passwd\"}") },
        { "an id that would end a header", HttpAnswer.Of(201, "{\"playerId\":\"p1\\r\\nX-Other: 1\"}") },
        { "an id that is a number", HttpAnswer.Of(201, "{\"playerId\":7}") },
        { "a list", HttpAnswer.Of(201, "[]") },
    };

    /// <summary>
    /// The last body has no error to read, so its refusal falls back to a fixed text.
    /// </summary>
    public static TheoryData<int, string> RefusedNames => new()
    {
        { 409, "{\"error\":\"that name is taken\"}" },
        { 422, "{\"error\":\"the name holds a word that is not allowed\"}" },
        { 422, "<html>" },
    };

    [Fact]
    public void APlayerRegistersOnlyOnceTheyJoinUnderTheirNameAndOnlyThenAreRunsSentAndSessionsAskedFor()
    {
        http.AnswerCalls("POST", Server + "/v1/players", HttpAnswer.Of(201, "{\"playerId\":\"p-1\"}"));
        http.AnswerCalls("POST", Server + "/v1/runs", HttpAnswer.Of(202, "{\"runId\":\"r-1\",\"state\":\"pending\"}"));
        using var online = Online();
        online.Submit("session-1", "result mode=arcade score=3", OutboxRig.Recording("a match"));

        Frame(online);
        // The count is taken now because Calls goes on growing; the run submitted above waits
        // without a request until Join.
        var beforeJoining = http.Calls.Count;
        online.Registration.Join("Ann B");
        Frame(online);
        var registration = Assert.Single(http.Calls);
        // The registration answer came at the end of the frame before, so this tick is the first
        // that can send the run and ask for sessions.
        Frame(online);

        Assert.Equal(0, beforeJoining);
        Assert.Equal([Server + "/v1/players", Server + "/v1/runs", Server + "/v1/sessions", Server + "/v1/sessions"], http.Calls.Select(c => c.Url));
        // The run goes out under the id the server gave, while the registration itself carried one
        // derived from the key.
        Assert.Equal("p-1", http.Calls[1].Headers.ToDictionary()[RequestSigner.PlayerHeader]);
        Assert.Equal(0, online.WaitingRuns);
        AssertSignedWithItsOwnKey(registration, "Ann B");
        Assert.Equal("Ann B", online.Registration.Name);
        Assert.StartsWith("player p-1\n", File.ReadAllText(folder.File(PlayerKeyFile.FileName)), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void ANameTheServerTurnsDownEndsTheTryWithItsReasonUntilThePlayerChoosesAgain(int status, string body)
    {
        http.AnswerCalls("POST", Server + "/v1/players", HttpAnswer.Of(status, body));
        using var online = Online();
        online.Registration.Join("Ann B");

        Frame(online);
        // An hour is far past the 30 s after which an unusable answer is asked for again, so a
        // retry here would show up as an extra name in the last assertion.
        now += TimeSpan.FromHours(1);
        Frame(online);
        var refusal = online.Registration.Refusal;
        online.Registration.Join("Ann C");
        Frame(online);

        Assert.False(online.IsRegistered);
        Assert.Equal(body.StartsWith('{') ? JsonDocument.Parse(body).RootElement.GetProperty("error").GetString() : "that name cannot be used", refusal);
        Assert.Equal(["Ann B", "Ann C"], http.Calls.Select(c => JsonDocument.Parse(c.Body).RootElement.GetProperty("name").GetString()));
    }

    [Theory]
    [MemberData(nameof(UnusableRegistrations))]
    public void AnAnswerWithoutAUsableIdLeavesThePlayerUnregisteredAndIsAskedAgainLater(string kind, HttpAnswer answer)
    {
        http.AnswerCalls("POST", Server + "/v1/players", answer);
        using var online = Online();
        online.Submit("session-1", "result mode=arcade score=3", OutboxRig.Recording("a match"));
        online.Registration.Join("Ann B");

        Frame(online);
        // At the same instant this frame must send nothing; the second request comes with the 30 s
        // added below.
        Frame(online);
        now += TimeSpan.FromSeconds(30);
        Frame(online);

        Assert.False(online.IsRegistered, kind);
        Assert.Equal([Server + "/v1/players", Server + "/v1/players"], http.Calls.Select(c => c.Url));
        Assert.All(log.Lines, line => Assert.StartsWith("Not registered with the online leaderboard", line, StringComparison.Ordinal));
        // Reading the file also shows that it exists though registration failed; it must just hold
        // no player line, which a registered player's file starts with.
        Assert.DoesNotContain("player ", File.ReadAllText(folder.File(PlayerKeyFile.FileName)), StringComparison.Ordinal);
        Assert.Equal(1, online.WaitingRuns);
    }

    public void Dispose() => folder.Dispose();

    // The server registers the public key in the body, so the signature must verify with it, under the id the
    // service knows that key by: the first 16 bytes of its SHA-256 in hex.
    private static void AssertSignedWithItsOwnKey(HttpCall call, string name)
    {
        var headers = call.Headers.ToDictionary();
        using var body = JsonDocument.Parse(call.Body);
        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(body.RootElement.GetProperty("publicKey").GetString()!), out _);
        // The signature covers method, path, timestamp, nonce and body hash, joined by line feeds
        // with none at the end. The path leaves out the host, and one differing byte makes
        // VerifyData fail.
        var text = "POST\n/v1/players\n" + headers[RequestSigner.TimestampHeader] + "\n" + headers[RequestSigner.NonceHeader] + "\n" + Convert.ToHexStringLower(SHA256.HashData(call.Body));
        // The signature is r and s joined at fixed length; a DER-encoded one would fail here.
        Assert.True(key.VerifyData(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(headers[RequestSigner.SignatureHeader]), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation));
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(key.ExportSubjectPublicKeyInfo())[..16]), headers[RequestSigner.PlayerHeader]);
        Assert.Equal(name, body.RootElement.GetProperty("name").GetString());
    }

    private OnlineLeaderboard Online() => new(Server, folder.Path, http, log, new FixedWallClock(now), () => now);

    private void Frame(OnlineLeaderboard online)
    {
        online.Tick();
        mainThread.RunPending();
    }
}
