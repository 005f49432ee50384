using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>The web API, wired to its database and clock; `serve` runs it, the tests start it on a free port.</summary>
public static class LeaderboardApp
{
    // Larger than any endpoint's own cap, which answers with a JSON error; past this Kestrel cuts the upload off.
    private const long ServerBodyLimit = 1024 * 1024;

    public static WebApplication Build(LeaderboardOptions options, TimeProvider clock)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = ServerBodyLimit);
        // Request lines hold whatever a client sends; the service logs none of it.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(clock);
        builder.Services.AddSingleton(_ => ServiceDatabase.Create(options.ConnectionString));
        builder.Services.AddSingleton<SignedRequests>();
        builder.Services.AddSingleton<BoardCache>();
        builder.Services.AddRateLimiter(limiter => RateLimits.Configure(limiter, options));
        var app = builder.Build();
        app.UseMiddleware<RefusalMiddleware>();
        app.UseRateLimiter();
        PlayerEndpoints.Map(app);
        SessionEndpoints.Map(app);
        RunEndpoints.Map(app);
        RunStatusEndpoints.Map(app);
        BoardEndpoints.Map(app);
        return app;
    }
}
