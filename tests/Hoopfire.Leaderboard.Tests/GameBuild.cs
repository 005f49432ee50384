using Hoopfire.Platform;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>The game the solution builds, and the recordings of tests/replays it replays to their result.</summary>
public static class GameBuild
{
    /// <summary>The simulation version of the game the solution builds, as its recordings and `--version` name it.</summary>
    public static string Simulation => SimulationVersion.Id;

    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    // The test runs from tests/.../bin/CONFIGURATION/net10.0/, and the game was built in the same configuration.
    public static string Dll { get; } = Path.Combine(
        Root, "src", "Hoopfire", "bin", Path.GetFileName(Path.GetDirectoryName(AppContext.BaseDirectory.TrimEnd('/'))!), "net10.0", "Hoopfire.dll");

    public static GameCommand Command => GameCommand.FromPath(Dll);

    /// <summary>A text with "{simulation}" standing for the game's simulation version.</summary>
    public static string Named(string text) => text.Replace("{simulation}", Simulation, StringComparison.Ordinal);

    public static string Recording(string name) => File.ReadAllText(Path.Combine(Root, "tests", "replays", name + ".txt"));

    public static string Result(string name) => File.ReadAllText(Path.Combine(Root, "tests", "replays", name + ".result")).Trim();

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Hoopfire.slnx"))
            ? folder
            : FindRoot(Path.GetDirectoryName(folder.TrimEnd('/')) ?? throw new InvalidOperationException("Hoopfire.slnx is not above the test's folder"));
}
