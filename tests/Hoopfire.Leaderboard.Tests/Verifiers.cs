namespace Hoopfire.Leaderboard.Tests;

/// <summary>Workers over a test server's database, replaying with the built game unless given another command.</summary>
public static class Verifiers
{
    public static VerifyOptions Options(LeaderboardServer server, GameCommand? game = null) => new()
    {
        ConnectionString = server.Options.ConnectionString,
        Games = new Dictionary<string, GameCommand> { [GameBuild.Simulation] = game ?? GameBuild.Command },
    };

    public static VerifyWorker Worker(LeaderboardServer server, TextWriter? log = null, GameCommand? game = null) =>
        new(server.Database, Options(server, game), log ?? TextWriter.Null);
}
