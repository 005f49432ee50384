using Dapper;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>Two registered players, Alice and Bobby, on a fresh server: the ground every forgery is tried on.</summary>
public sealed class ForgeryStage(LeaderboardServer server, TestPlayer alice, TestPlayer bob)
{
    public LeaderboardServer Server { get; } = server;

    public TestPlayer Alice { get; } = alice;

    public TestPlayer Bob { get; } = bob;

    public static async Task<ForgeryStage> SetUpAsync(LeaderboardServer server) =>
        new(server, await TestPlayer.RegisteredAsync(server, "Alice"), await TestPlayer.RegisteredAsync(server, "Bobby"));

    /// <summary>A session of the player's, with a minute passed since, long enough for the fixture's recording.</summary>
    public async Task<SessionView> PlayedSessionAsync(TestPlayer player)
    {
        var session = await player.NewSessionAsync();
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        return session;
    }

    /// <summary>A session issued before the game's simulation version was retired.</summary>
    public async Task<SessionView> RetiredSessionAsync(TestPlayer player)
    {
        var session = await PlayedSessionAsync(player);
        await using var connection = await Server.Database.OpenConnectionAsync();
        await connection.ExecuteAsync("UPDATE sessions SET simulation = @RetiredSimulation WHERE id = @Id", new { LeaderboardServer.RetiredSimulation, session.Id });
        return session with { Simulation = LeaderboardServer.RetiredSimulation };
    }
}
