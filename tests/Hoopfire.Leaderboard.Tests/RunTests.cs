/*
 * Follows a run from the session that fixes its match to the answer its submission gets, through
 * the HTTP API alone. The usual path is to register a player, open a session, advance the server's
 * clock, submit a recording built for that session, and check the status or the state in the
 * reply. No verifier is started, so an accepted run stays pending or, when it beats nothing,
 * not_needed. The clock has to be advanced between session and submission, as that is the time the
 * match appears to have taken.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class RunTests(PostgresCluster cluster)
{
    [Fact]
    public async Task ASessionFixesEverythingThatDecidesTheMatch()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = await TestPlayer.RegisteredAsync(server, "Alice");
        // Moves the clock off Start by a fraction of a second, to show where it is kept: the
        // session's Now has whole seconds, while its expiry still carries the 700 ms on top of the
        // two hours.
        server.Clock.Advance(TimeSpan.FromMilliseconds(700));

        var session = await player.NewSessionAsync("arcade");

        Assert.Equal(("arcade", "2026-06-03T10:00:00", "540x960", server.Options.CurrentSimulation), (session.Mode, session.Now, session.View, session.Simulation));
        Assert.Equal(LeaderboardServer.Start.AddMilliseconds(700) + TimeSpan.FromHours(2), session.Expires);
        // The seed differs from session to session, so its range is checked and not its value:
        // zero and negative numbers are out.
        Assert.InRange(session.Seed, 1, int.MaxValue);
    }

    [Fact]
    public async Task ASubmittedRunWaitsForAWorkerWhoIsToldOfIt()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = await TestPlayer.RegisteredAsync(server, "Alice");
        var session = await player.NewSessionAsync();
        server.Clock.Advance(TimeSpan.FromSeconds(20));
        await using var listener = await server.Database.OpenConnectionAsync();
        var notified = new List<string>();
        listener.Notification += (_, message) => notified.Add(message.Payload);
        // LISTEN has to be in force before the run is submitted, because Postgres does not hand
        // earlier notifications to a later listener. The channel is joined into the text since
        // LISTEN takes no parameters.
        await new NpgsqlCommand("LISTEN " + RunEndpoints.QueueChannel, listener).ExecuteNonQueryAsync();

        using var submitted = await player.SubmitAsync(session.Id, RecordingFixture.For(session, frames: 1500));
        var run = await submitted.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web);
        using var read = await player.SendAsync(HttpMethod.Get, $"/v1/runs/{run!.Id}", []);
        // The listening connection is otherwise idle, so it is this wait that reads the
        // notification and lets the handler fill the list. If none comes within 30 seconds the
        // wait is cancelled and the test fails instead of hanging.
        await listener.WaitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        Assert.Equal(HttpStatusCode.Accepted, submitted.StatusCode);
        Assert.Equal("pending", (await read.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web))!.State);
        // One message for one run, with the run's id as its payload.
        Assert.Equal([run.Id.ToString()], notified);
    }

    /// <summary>A sweep let go past the top or the side of the window, as a mouse held down may be, is a player's throw.</summary>
    [Theory]
    [InlineData("-7.5909805")]
    [InlineData("1919")]
    public async Task AReleaseAFewPixelsPastTheViewsEdgeIsTaken(string releaseY)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = await TestPlayer.RegisteredAsync(server, "Alice");
        var session = await player.NewSessionAsync();
        server.Clock.Advance(TimeSpan.FromSeconds(20));

        // Everything but the release height stays as the fixture makes it, so a refusal could be
        // blamed on that value alone.
        using var submitted = await player.SubmitAsync(session.Id, RecordingFixture.For(session, frames: 1500) with { ReleaseY = releaseY });

        Assert.Equal(HttpStatusCode.Accepted, submitted.StatusCode);
    }

    /// <summary>What the game writes of its ads, its stored preferences and a window resized mid-match, as a player's game has them.</summary>
    [Theory]
    [InlineData("house", "{}", "")]
    [InlineData("off", """{"BestTimer":{"int":41},"CamSize0.5625":{"float":5.25},"Coin":{"int":1200},"NextTimePlayMiniHoop":{"text":"638396784000000000"},"SelectedBall1":{"int":3},"Trail":{"int":0}}""", "")]
    [InlineData("skip", "{}", "100 view 1080x1920\n")]
    [InlineData("fail", "{}", "100 view 1080x1920\n120 focus lost\n")]
    public async Task WhatAnHonestMatchRecordsBesideItsThrowsIsTaken(string ads, string prefs, string before)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = await TestPlayer.RegisteredAsync(server, "Alice");
        var session = await player.NewSessionAsync();
        server.Clock.Advance(TimeSpan.FromSeconds(20));
        // The rows with a Before text resize the view to 1080x1920, so their release goes to 3000,
        // which is 1080 past the new height. Measured against a height of 960 it would lie more
        // than three views down, so these rows pass only if the resize is taken into account.
        var recording = RecordingFixture.For(session, frames: 1500) with { Ads = ads, Prefs = prefs, Before = before, ReleaseY = before.Length > 0 ? "3000" : "454.59222" };

        using var submitted = await player.SubmitAsync(session.Id, recording);

        Assert.Equal(HttpStatusCode.Accepted, submitted.StatusCode);
    }

    /// <summary>
    /// The rows sit on either side of the stored best of 30: a claim of 30 merely equals it and is
    /// settled without a replay, while 31 beats it and has to wait for one.
    /// </summary>
    [Theory]
    [InlineData(30, "not_needed")]
    [InlineData(31, "pending")]
    public async Task AClaimThatBeatsNoneOfThePlayersBestsNeedsNoReplay(int claimed, string state)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = await TestPlayer.RegisteredAsync(server, "Alice");
        // The best has to be stored before the run is submitted, because the state is read from
        // the submission's own reply.
        await Bests.InsertAsync(server, ("Alice", 30, 0));
        var session = await player.NewSessionAsync();
        server.Clock.Advance(TimeSpan.FromMinutes(1));

        using var submitted = await player.SubmitAsync(session.Id, RecordingFixture.For(session, score: claimed));

        Assert.Equal(state, (await submitted.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web))!.State);
    }

    [Fact]
    public async Task AnotherPlayersRunIsNotFound()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var stage = await ForgeryStage.SetUpAsync(server);
        var session = await stage.PlayedSessionAsync(stage.Alice);
        using var submitted = await stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session));
        var run = await submitted.Content.ReadFromJsonAsync<RunView>(JsonSerializerOptions.Web);

        // The id is that of a run Alice has just submitted, so the 404 turns on who signs the
        // request and not on the id.
        using var read = await stage.Bob.SendAsync(HttpMethod.Get, $"/v1/runs/{run!.Id}", []);

        Assert.Equal(HttpStatusCode.NotFound, read.StatusCode);
    }
}
