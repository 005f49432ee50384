/*
 * Checks the ranking, caching, refusals and periods of the boards over HTTP. Each test starts a
 * server on the shared cluster and, where it needs scores, registers players first and then writes
 * their bests straight into the table; Bests finds players by display name, so a name not yet
 * registered would get no row. Where time matters, a test advances the server's clock instead of
 * waiting.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class BoardTests(PostgresCluster cluster)
{
    [Fact]
    public async Task TiesShareARankAndTheEarlierBestComesFirstWithinIt()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        await RegisterAsync(server, "Dana", "Carl", "Bea", "Abe");
        // Bea and Carl tie on 7, but hers was made at minute 20 and his at minute 30, so she is
        // listed first. Both take rank 2, and Dana gets 4 because three players are ahead of her.
        await Bests.InsertAsync(server, ("Dana", 5, 1), ("Carl", 7, 30), ("Bea", 7, 20), ("Abe", 9, 40));

        var board = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/today?top=10", JsonSerializerOptions.Web);

        Assert.Equal(["1 Abe 9", "2 Bea 7", "2 Carl 7", "4 Dana 5"], board!.Entries.Select(entry => $"{entry.Rank} {entry.Name} {entry.Score}"));
    }

    [Fact]
    public async Task ATopBoardIsReadAgainOnceItsTwoSecondsAreOverAndMyViewAtOnce()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var players = await RegisterAsync(server, "Abe", "Bea");
        await Bests.InsertAsync(server, ("Abe", 9, 0));
        string Lines(BoardView? board) => string.Join(", ", board!.Entries.Select(entry => $"{entry.Rank} {entry.Name} {entry.Score}"));
        Task<BoardView?> TopAsync(string top) => server.Client.GetFromJsonAsync<BoardView>($"/v1/boards/classic/today?top={top}", JsonSerializerOptions.Web);

        var first = Lines(await TopAsync("10"));
        // Bea's best goes straight into the table, so only a fresh read can show it. The repeated
        // top=10 read still gives the old lines, while top=5, not asked for before, and the
        // player's own view already have her.
        await Bests.InsertAsync(server, ("Bea", 12, 5));
        var kept = Lines(await TopAsync("10"));
        var otherTop = Lines(await TopAsync("5"));
        using var mine = await players[1].SendAsync(HttpMethod.Get, "/v1/boards/classic/today/me", []);
        var myView = Lines(await mine.Content.ReadFromJsonAsync<BoardView>(JsonSerializerOptions.Web));
        // 1.9 seconds is just inside the two, and 0.1 more makes exactly 2.0, so the kept board
        // must be over at the limit itself, not only past it.
        server.Clock.Advance(TimeSpan.FromSeconds(1.9));
        var stillKept = Lines(await TopAsync("10"));
        server.Clock.Advance(TimeSpan.FromSeconds(0.1));
        var readAgain = Lines(await TopAsync("10"));

        Assert.Equal(["1 Abe 9", "1 Abe 9", "1 Bea 12, 2 Abe 9", "1 Bea 12, 2 Abe 9", "1 Abe 9", "1 Bea 12, 2 Abe 9"], [first, kept, otherTop, myView, stillKept, readAgain]);
    }

    [Fact]
    public async Task MyViewShowsMyRankAmongMyNeighbours()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var players = await RegisterAsync(server, "Ann", "Ben", "Cid", "Dot", "Eve", "Fay", "Gus");
        await Bests.InsertAsync(server, ("Ann", 70, 0), ("Ben", 60, 0), ("Cid", 50, 0), ("Dot", 50, 1), ("Eve", 40, 0), ("Fay", 30, 0), ("Gus", 20, 0));

        // Index 4 is Eve. Four scores beat her 40, so she ranks 5 although Cid and Dot share 3,
        // and the view holds two neighbours on either side of her.
        using var response = await players[4].SendAsync(HttpMethod.Get, "/v1/boards/classic/week/me", []);
        var board = await response.Content.ReadFromJsonAsync<BoardView>(JsonSerializerOptions.Web);

        Assert.Equal(5, board!.Rank);
        Assert.Equal(["3 Cid", "3 Dot", "5 Eve me", "6 Fay", "7 Gus"], board.Entries.Select(entry => $"{entry.Rank} {entry.Name}{(entry.Me ? " me" : "")}"));
    }

    /// <summary>
    /// An unknown period is not found, while an unknown mode and a top of 0 or 101 are bad
    /// requests.
    /// </summary>
    [Theory]
    [InlineData("/v1/boards/classic/month", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/golf/all", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/arcade/all?top=0", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/arcade/all?top=101", HttpStatusCode.BadRequest)]
    public async Task ABoardThatDoesNotExistIsRefused(string path, HttpStatusCode status)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);

        using var response = await server.Client.GetAsync(path);

        Assert.Equal(status, response.StatusCode);
        Assert.NotEmpty((await response.Content.ReadFromJsonAsync<ErrorBody>())!.Error);
    }

    [Fact]
    public async Task YesterdaysBestIsOnTheWeekButNotToday()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster);
        await RegisterAsync(server, "Ann");
        await Bests.InsertAsync(server, ("Ann", 70, 0));

        // Ann's rows keep the period starts they were written with. A day later today's start has
        // moved on but the week's has not, which holds only while the server's start date is not
        // the last day of its week.
        server.Clock.Advance(TimeSpan.FromDays(1));
        var today = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/today", JsonSerializerOptions.Web);
        var week = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/week", JsonSerializerOptions.Web);

        Assert.Empty(today!.Entries);
        Assert.Equal(["Ann"], week!.Entries.Select(entry => entry.Name));
    }

    /// <summary>
    /// Registers one player after another, so the list follows the order of the names and a test
    /// can pick a player by index.
    /// </summary>
    internal static async Task<List<TestPlayer>> RegisterAsync(LeaderboardServer server, params string[] names)
    {
        var players = new List<TestPlayer>();
        foreach (var name in names)
        {
            players.Add(await TestPlayer.RegisteredAsync(server, name));
        }

        return players;
    }
}
