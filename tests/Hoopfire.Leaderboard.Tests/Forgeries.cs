/*
 * Lists requests the service must refuse, each with the expected status, a piece of the expected
 * reason and a way to build it on a ForgeryStage. Building has two steps: the outer function does
 * the set-up, such as playing a session or sending a first valid request, and returns a second
 * function that sends the forged one. Ready, Name, Run and Tampered cover the common shapes, and
 * entries that need their own set-up spell it out. A forgery starts from something valid and
 * spoils one thing, so that the refusal comes from the rule under test.
 */
using System.Security.Cryptography;
using System.Text;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>The forgeries the service must turn away, by name.</summary>
public static class Forgeries
{
    /// <summary>
    /// The keys are also the test cases handed out by Names, so a new entry here becomes a new
    /// case.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Forgery> All = new Dictionary<string, Forgery>
    {
        ["bad signature"] = new(401, "bad signature", stage => Ready(() => Tampered(stage, request =>
        {
            // Flipping one bit of the decoded bytes keeps the header valid Base64 of the same
            // length, so it can fail only as a signature. The old header is removed first because
            // Add would append a second value to it.
            var signature = Convert.FromBase64String(request.Headers.GetValues("X-Hoopfire-Signature").Single());
            signature[10] ^= 1;
            request.Headers.Remove("X-Hoopfire-Signature");
            request.Headers.Add("X-Hoopfire-Signature", Convert.ToBase64String(signature));
        }))),
        ["unknown player"] = new(401, "unknown player", stage => Ready(() => new TestPlayer(stage.Server).SendJsonAsync(HttpMethod.Post, "/v1/sessions", new { mode = "classic" }))),
        ["registration signed for another key"] = new(401, "not the one of this key", stage => Ready(() =>
        {
            // The body carries a new player's public key, but Alice signs the request, so the
            // signer and the key being registered differ.
            var body = Encoding.UTF8.GetBytes($$"""{"publicKey":"{{new TestPlayer(stage.Server).PublicKey}}","name":"Mallory"}""");
            return stage.Alice.SendAsync(HttpMethod.Post, "/v1/players", body);
        })),
        ["resubmitted request"] = new(409, "nonce was used", async stage =>
        {
            // Signs once and returns a factory, since an HttpRequestMessage cannot be sent twice.
            // Both calls therefore carry the same nonce, and the first must succeed for the second
            // to count as a repeat.
            var request = stage.Alice.Signed(HttpMethod.Put, "/v1/players/me/name", Encoding.UTF8.GetBytes("""{"name":"Alicia"}"""), stage.Server.Clock.GetUtcNow().ToUnixTimeSeconds());
            (await stage.Server.Client.SendAsync(request())).EnsureSuccessStatusCode();
            return () => stage.Server.Client.SendAsync(request());
        }),
        ["stale timestamp"] = new(401, "timestamp", stage => Ready(() =>
            stage.Server.Client.SendAsync(stage.Alice.Signed(HttpMethod.Post, "/v1/sessions", Encoding.UTF8.GetBytes("""{"mode":"classic"}"""), stage.Server.Clock.GetUtcNow().ToUnixTimeSeconds() - 301)()))),
        ["name with a control character"] = Name(422, "control", "Bad\u0007Name"),
        ["name with a direction override"] = Name(422, "direction", "abc\u202Edef"),
        ["name too short"] = Name(422, "3 to 16", "ab"),
        ["name too long once normalised"] = Name(422, "3 to 16", "\uFB03\uFB03\uFB03\uFB03\uFB03\uFB03"),
        ["name taken in another case"] = Name(409, "taken", "aLICE"),
        ["name on the blocklist"] = Name(422, "not allowed", "xXAdMiNXx"),
        ["another player's session"] = new(403, "another player's", async stage =>
        {
            // The recording fits Bob's session in full; only the player who submits it is wrong.
            var session = await stage.PlayedSessionAsync(stage.Bob);
            return () => stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session));
        }),
        ["second run on one session"] = new(409, "has a run already", async stage =>
        {
            var session = await stage.PlayedSessionAsync(stage.Alice);
            // The first run must be accepted, or the second would not meet a used session. The
            // second claims a score of 40, so it is a different run and not the same one sent
            // again.
            Assert.Equal(System.Net.HttpStatusCode.Accepted, (await stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session))).StatusCode);
            return () => stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session, score: 40));
        }),
        ["recording of another seed"] = Run(422, "seed", session => RecordingFixture.For(session) with { Seed = session.Seed + 1 }),
        ["recording of another view"] = Run(422, "view", session => RecordingFixture.For(session) with { View = "1080x1920" }),
        ["recording of another date"] = Run(422, "now", session => RecordingFixture.For(session) with { Now = "2026-01-01T00:00:00" }),
        ["recording of another simulation"] = Run(422, "simulation", session => RecordingFixture.For(session) with { Simulation = "s2-00000000" }),
        ["recording naming another session"] = Run(422, "session is not its session", session => RecordingFixture.For(session) with { SessionLine = Guid.NewGuid().ToString() }),
        ["pointer far outside the view"] = Run(422, "outside the view", session => RecordingFixture.For(session) with { ReleaseY = "1921" }),
        ["pointer far outside the view it was resized to"] = Run(422, "outside the view", session => RecordingFixture.For(session) with { Before = "100 view 270x480\n", ReleaseY = "961" }),
        ["event after the recording's end"] = Run(422, "after its end", session => RecordingFixture.For(session) with { Before = "1300 key Escape\n" }),
        ["ads the game does not take"] = Run(422, "ads", session => RecordingFixture.For(session) with { Ads = "always" }),
        ["preferences that do not read"] = Run(422, "preferences", session => RecordingFixture.For(session) with { Prefs = "[1, 2]" }),
        ["a preference the game cannot have written"] = Run(422, "preferences", session => RecordingFixture.For(session) with { Prefs = """{"Coin":{"int":1,"text":"2"}}""" }),
        ["more frames than a match lasts"] = Run(422, "108000", session => RecordingFixture.For(session, frames: 108_001)),
        ["session shorter than its match"] = Run(422, "shorter", session => RecordingFixture.For(session, frames: 60 * 66)),
        ["body over 256 KiB"] = new(413, "256 KiB", async stage =>
        {
            var session = await stage.PlayedSessionAsync(stage.Alice);
            // Random bytes are no gzipped recording, yet the expected answer is 413, so the size
            // has to be checked before the content. 300 KiB is over the 256 KiB allowed.
            var noise = RandomNumberGenerator.GetBytes(300 * 1024);
            return () => stage.Alice.SendAsync(HttpMethod.Post, "/v1/runs", noise, ("X-Hoopfire-Session", session.Id.ToString()), ("X-Hoopfire-Result", RecordingFixture.For(session).ResultLine));
        }),
        ["recording over 1 MiB unpacked"] = new(413, "1 MiB unpacked", async stage =>
        {
            var session = await stage.PlayedSessionAsync(stage.Alice);
            // Two MiB of zeros pack down to far less than 256 KiB, so the body passes the first
            // limit and only the unpacked size, twice the 1 MiB allowed, can refuse it.
            var bomb = RecordingFixture.Gzip(new byte[2 * 1024 * 1024]);
            return () => stage.Alice.SendAsync(HttpMethod.Post, "/v1/runs", bomb, ("X-Hoopfire-Session", session.Id.ToString()), ("X-Hoopfire-Result", RecordingFixture.For(session).ResultLine));
        }),
        ["expired session"] = new(410, "expired", async stage =>
        {
            var session = await stage.PlayedSessionAsync(stage.Alice);
            // The clock moves after the session is played and before the returned function signs
            // the submission, so it is the session that is too old and not the request's
            // timestamp.
            stage.Server.Clock.Advance(TimeSpan.FromHours(2));
            return () => stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session));
        }),
        ["retired simulation version"] = new(426, "update to submit", async stage =>
        {
            // The recording matches its session, so the retired version is the only ground for
            // refusal, and 426 tells the player to update.
            var session = await stage.RetiredSessionAsync(stage.Alice);
            return () => stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session));
        }),
    };

    /// <summary>
    /// Strings rather than the forgeries themselves, so xUnit can list and run each case by its
    /// name; the test looks the forgery up in All.
    /// </summary>
    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>
    /// For forgeries without set-up: wraps the sending function in a finished task, and nothing is
    /// sent until that function is called.
    /// </summary>
    private static Task<Func<Task<HttpResponseMessage>>> Ready(Func<Task<HttpResponseMessage>> send) => Task.FromResult(send);

    /// <summary>
    /// Registers a new player under the bad name, so only the name can be at fault. In the
    /// normalised case, six ligature characters look short enough, but each becomes three letters,
    /// making 18, over the limit of 16.
    /// </summary>
    private static Forgery Name(int status, string reason, string name) =>
        new(status, reason, stage => Ready(() => new TestPlayer(stage.Server).RegisterAsync(name)));

    /// <summary>
    /// Plays a session as Alice and submits a recording altered by forge, usually in one field. The
    /// values sit close to their limits: 108,001 frames is one over 108,000, and a release at 961
    /// is one more than twice the height of the 270x480 view set just before it.
    /// </summary>
    private static Forgery Run(int status, string reason, Func<SessionView, RecordingFixture> forge) =>
        new(status, reason, async stage =>
        {
            var session = await stage.PlayedSessionAsync(stage.Alice);
            return () => stage.Alice.SubmitAsync(session.Id, forge(session));
        });

    private static Task<HttpResponseMessage> Tampered(ForgeryStage stage, Action<HttpRequestMessage> tamper)
    {
        // Signs a valid request first and changes it afterwards, so the signature no longer covers
        // what is sent. The last pair of parentheses calls the factory that Signed returns.
        var request = stage.Alice.Signed(HttpMethod.Post, "/v1/sessions", Encoding.UTF8.GetBytes("""{"mode":"classic"}"""), stage.Server.Clock.GetUtcNow().ToUnixTimeSeconds())();
        tamper(request);
        return stage.Server.Client.SendAsync(request);
    }
}
