/*
 * Runs each named forgery on a server and database of its own and compares the stored rows around
 * the one request sent.
 */
using System.Net.Http.Json;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class ForgeryTests(PostgresCluster cluster)
{
    [Theory]
    [MemberData(nameof(Forgeries.Names), MemberType = typeof(Forgeries))]
    public async Task AForgedRequestIsRefusedWithItsReasonAndStoresNothing(string name)
    {
        var forgery = Forgeries.All[name];
        await using var server = await LeaderboardServer.StartAsync(cluster);
        var send = await forgery.Prepare(await ForgeryStage.SetUpAsync(server));
        // Read after Prepare, whose set-up may store players and sessions, so a difference later
        // can only come from the forged request.
        var before = await StoredRows.ReadAsync(server.Database);

        using var response = await send();

        Assert.Equal(forgery.Status, (int)response.StatusCode);
        Assert.Contains(forgery.Reason, (await response.Content.ReadFromJsonAsync<ErrorBody>())!.Error, StringComparison.Ordinal);
        Assert.Equal(before, await StoredRows.ReadAsync(server.Database));
    }
}
