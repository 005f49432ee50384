namespace Hoopfire.Leaderboard;

/// <summary>How to start one game build: a dll through the dotnet host, anything else (a launcher) as it is.</summary>
public sealed record GameCommand(string Program, IReadOnlyList<string> Arguments)
{
    public static GameCommand FromPath(string path) =>
        path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new GameCommand("dotnet", [Path.GetFullPath(path)])
            : new GameCommand(Path.GetFullPath(path), []);
}
