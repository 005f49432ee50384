using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class SessionFetchTests
{
    private const string Server = "https://scores.example";
    private readonly MainThreadQueue mainThread = new();
    private readonly MemoryDeviceLog log = new();
    private readonly ScriptedHttpClient http;
    private DateTime now = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    public SessionFetchTests() => http = new ScriptedHttpClient(mainThread);

    public static TheoryData<string, string, bool> Answers => new()
    {
        { "this game's version", Session("arcade", SimulationVersion.Id, hours: 2), false },
        { "another version", Session("arcade", "s1-00000000", hours: 2), true },
        { "another mode than asked", Session("classic", SimulationVersion.Id, hours: 2), false },
        { "about to expire", Session("arcade", SimulationVersion.Id, hours: 0.2), false },
        { "a seed as text", Session("arcade", SimulationVersion.Id, hours: 2).Replace("\"seed\":7", "\"seed\":\"7\"", StringComparison.Ordinal), false },
        { "a view that does not read", Session("arcade", SimulationVersion.Id, hours: 2).Replace("540x960", "huge", StringComparison.Ordinal), false },
        { "no JSON", "<html>", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyASessionOfThisGamesVersionModeAndLongEnoughLifeIsHandedOutAndOnlyOnce(string kind, string body, bool updateNeeded)
    {
        var fetch = Fetch(body);

        Tick(fetch);
        var first = fetch.Take("arcade");
        var second = fetch.Take("arcade");

        var fits = kind == "this game's version";
        Assert.True(fits == first is not null, kind);
        Assert.Null(second);
        Assert.Equal(updateNeeded, fetch.UpdateNeeded is not null);
        if (first is not null)
        {
            Assert.Equal((7, new DateTime(2027, 1, 4, 9, 0, 0), 540, 960), (first.Seed, first.Now, first.ViewWidth, first.ViewHeight));
        }
    }

    [Fact]
    public void AFailureWaitsBeforeAskingAgainAndOnlyForTheModeWithoutASession()
    {
        var fetch = Fetch(Session("arcade", SimulationVersion.Id, hours: 2));
        http.AnswerCalls("POST", Server + "/v1/sessions", HttpAnswer.None("no answer"), HttpAnswer.Of(201, Session("arcade", SimulationVersion.Id, hours: 2)));

        Tick(fetch);
        Tick(fetch);
        var asked = http.Calls.Count;
        now += TimeSpan.FromMinutes(10);
        Tick(fetch);

        Assert.Equal(2, asked);
        Assert.Equal(3, http.Calls.Count);
        Assert.Contains("classic", System.Text.Encoding.UTF8.GetString(http.Calls[2].Body), StringComparison.Ordinal);
        Assert.Contains(log.Lines, line => line.StartsWith("No online classic session (no answer)", StringComparison.Ordinal));
    }

    private static string Session(string mode, string simulation, double hours) =>
        "{\"id\":\"01a2df31-9f48-7475-9f4b-8aa7152dce26\",\"seed\":7,\"mode\":\"" + mode + "\",\"now\":\"2027-01-04T09:00:00\",\"view\":\"540x960\",\"simulation\":\"" + simulation + "\",\"expires\":\"" +
        new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc).AddHours(hours).ToString("O", System.Globalization.CultureInfo.InvariantCulture) + "\"}";

    private SessionFetch Fetch(string arcadeAnswer)
    {
        http.AnswerCalls("POST", Server + "/v1/sessions", HttpAnswer.Of(201, arcadeAnswer));
        return new SessionFetch(http, new RequestSigner(PlayerKey.Create(), () => new DateTimeOffset(now)), Server, log, () => now);
    }

    private void Tick(SessionFetch fetch)
    {
        fetch.Tick();
        mainThread.RunPending();
    }
}
