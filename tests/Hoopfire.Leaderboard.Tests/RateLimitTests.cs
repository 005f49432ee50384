/*
 * Lowers the server's limit to three requests a minute and checks that the fourth is refused with
 * a reason.
 */
using System.Net;
using System.Net.Http.Json;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class RateLimitTests(PostgresCluster cluster)
{
    [Fact]
    public async Task PastTheLimitAnAddressIsToldToWait()
    {
        await using var server = await LeaderboardServer.StartAsync(cluster, requestsPerMinute: 3);

        var allowed = new List<HttpStatusCode>();
        for (var i = 0; i < 3; i++)
        {
            // Sent without a signature, so no player is named and the requests can be counted only
            // by address; the statuses are kept and compared together afterwards.
            using var response = await server.Client.GetAsync("/v1/boards/arcade/all");
            allowed.Add(response.StatusCode);
        }

        using var refused = await server.Client.GetAsync("/v1/boards/arcade/all");

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK], allowed);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Contains("too many", (await refused.Content.ReadFromJsonAsync<ErrorBody>())!.Error, StringComparison.Ordinal);
    }
}
