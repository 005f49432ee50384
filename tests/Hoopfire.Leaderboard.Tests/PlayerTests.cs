/*
 * Follows a player's name and data through registration, renaming and deletion. Requests go
 * through the HTTP API, while the tests also read the tables directly for what the answers do not
 * show, such as the folded name or rows left behind. Each test starts its own server, so names are
 * free at the start.
 */
using System.Net;
using System.Net.Http.Json;
using Dapper;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class PlayerTests(PostgresCluster cluster)
{
    [Fact]
    public async Task ARegisteredPlayerIsKnownByTheirKeyAndNamedInNormalForm()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var player = new TestPlayer(server);

        // The first letter is a full-width H, which compatibility normalization turns into a plain
        // one, so the name comes back as "Hoop Star".
        using var response = await player.RegisterAsync("\uFF28oop Star");

        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        Assert.Equal(new PlayerView(player.Id, "Hoop Star"), await response.Content.ReadFromJsonAsync<PlayerView>());
        await using var connection = await server.Database.OpenConnectionAsync();
        // The folded name is the normalized one in lower case, stored beside the name shown.
        Assert.Equal("hoop star", await connection.QuerySingleAsync<string>("SELECT name_folded FROM players WHERE id = @Id", new { player.Id }));
    }

    [Fact]
    public async Task ARenameFreesTheOldNameForOthers()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        using var alice = await TestPlayer.RegisteredAsync(server, "Alice");

        using var renamed = await alice.SendJsonAsync(HttpMethod.Put, "/v1/players/me/name", new { name = "Alicia" });
        using var bob = new TestPlayer(server);
        // Differs from the old name only in case, so it would clash with "Alice" if the rename had
        // left that name held.
        using var taken = await bob.RegisterAsync("ALICE");

        Assert.Equal(HttpStatusCode.OK, renamed.StatusCode);
        Assert.Equal(HttpStatusCode.Created, taken.StatusCode);
    }

    [Fact]
    public async Task ADeletedPlayerLeavesTheBoardsAndTakesTheirRunsWhileTheOthersStay()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var stage = await ForgeryStage.SetUpAsync(server);
        // Gives Alice a session and a submitted run, so that deletion has more to remove than her
        // player row and bests.
        var session = await stage.PlayedSessionAsync(stage.Alice);
        (await stage.Alice.SubmitAsync(session.Id, RecordingFixture.For(session))).EnsureSuccessStatusCode();
        await Bests.InsertAsync(server, ("Alice", 30, 0), ("Bobby", 20, 1));

        using var deleted = await stage.Alice.SendAsync(HttpMethod.Delete, "/v1/players/me", []);
        var board = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/all");

        Assert.Equal(HttpStatusCode.NoContent, deleted.StatusCode);
        // Bobby's 20 stood below Alice's 30, so his rank of 1 shows the board closing up after
        // her.
        Assert.Equal(["1 Bobby 20"], board!.Entries.Select(entry => $"{entry.Rank} {entry.Name} {entry.Score}"));
        var rows = await StoredRows.ReadAsync(server.Database);
        // Searches the text of the stored rows for her id, so a row still naming her would be
        // found.
        Assert.DoesNotContain(stage.Alice.Id, rows, StringComparison.Ordinal);
        Assert.Contains($"player {stage.Bob.Id} Bobby", rows, StringComparison.Ordinal);
    }
}
