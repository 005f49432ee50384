using System.Net.Http.Json;
using System.Text.Json;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// A new game version shares the boards of the one before it only when it replays the replay corpus exactly as that
/// one did; otherwise its results go on boards of its own, and the old boards stay as they were.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class BoardLineTests(PostgresCluster cluster) : IDisposable
{
    private const string Earlier = "s1-0000aaaa";
    private readonly DirectoryInfo corpus = Directory.CreateTempSubdirectory("hoopfire-corpus-");

    public void Dispose() => corpus.Delete(recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AVersionThatReplaysTheCorpusAlikeSharesTheBoardsOfTheOneItFollowsAndAnyOtherOpensItsOwn(bool alike)
    {
        await using var server = await LeaderboardServer.StartAsync(cluster, simulation: Earlier);
        await BoardTests.RegisterAsync(server, "Ann");
        await Bests.InsertAsync(server, ("Ann", 41, 0));
        Corpus(alike);

        var said = await AdmitCommand.AdmitAsync(server.Options.ConnectionString, GameBuild.Command, GameBuild.Simulation, Earlier, corpus.FullName, CancellationToken.None);
        await using var next = await LeaderboardServer.StartAsync(cluster, simulation: GameBuild.Simulation, database: server.Options.ConnectionString);
        var board = await next.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/today", JsonSerializerOptions.Web);
        var earlierBoard = await server.Client.GetFromJsonAsync<BoardView>("/v1/boards/classic/today", JsonSerializerOptions.Web);

        Assert.True(said.EndsWith("its results go on the boards of line " + (alike ? Earlier : GameBuild.Simulation), StringComparison.Ordinal), said);
        Assert.Equal(alike ? ["Ann 41"] : [], board!.Entries.Select(e => e.Name + " " + e.Score));
        Assert.Equal(["Ann 41"], earlierBoard!.Entries.Select(e => e.Name + " " + e.Score));
    }

    // Two short recordings of the corpus; for a build that plays otherwise, one of them claims another result.
    private void Corpus(bool alike)
    {
        foreach (var name in new[] { "menu-arcade", "arcade-seed2" })
        {
            File.WriteAllText(Path.Combine(corpus.FullName, name + ".txt"), GameBuild.Recording(name));
            var result = GameBuild.Result(name);
            File.WriteAllText(Path.Combine(corpus.FullName, name + ".result"), alike || name == "menu-arcade" ? result : result.Replace("score=", "score=1", StringComparison.Ordinal));
        }
    }
}
