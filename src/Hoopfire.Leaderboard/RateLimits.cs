using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Hoopfire.Leaderboard;

/// <summary>
/// A fixed window per client address and one per player id. The player header is taken before its signature is
/// checked, so a forger who varies it is still held by the address limit.
/// </summary>
public static class RateLimits
{
    public static void Configure(RateLimiterOptions limiter, LeaderboardOptions options)
    {
        limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<HttpContext, string>(context =>
                Window("address:" + context.Connection.RemoteIpAddress, options.RequestsPerMinutePerAddress)),
            PartitionedRateLimiter.Create<HttpContext, string>(context =>
                context.Request.Headers[RequestSigner.PlayerHeader].ToString() is { Length: > 0 } player
                    ? Window("player:" + player, options.RequestsPerMinutePerPlayer)
                    : RateLimitPartition.GetNoLimiter("anonymous")));
        limiter.OnRejected = async (rejected, cancel) =>
        {
            rejected.HttpContext.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await rejected.HttpContext.Response.WriteAsJsonAsync(new ErrorBody("too many requests: try again in a minute"), cancel);
        };
    }

    private static RateLimitPartition<string> Window(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
}
