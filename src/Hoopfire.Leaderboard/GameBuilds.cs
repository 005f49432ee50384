/*
 * Builds a map from simulation version to game command, running a build only when its value does
 * not name the version. A build that cannot be identified, or a second one for the same version,
 * ends the whole call with an ArgumentException.
 */
using System.Diagnostics;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Reads the worker's `--game` values into the build to replay each simulation version with: `ID=PATH` names the
/// version, a bare `PATH` is asked with `--version` (its second line is `simulation ID`).
/// </summary>
public static class GameBuilds
{
    public static async Task<IReadOnlyDictionary<string, GameCommand>> ResolveAsync(IEnumerable<string> values, CancellationToken cancel)
    {
        var games = new Dictionary<string, GameCommand>(StringComparer.Ordinal);
        foreach (var value in values)
        {
            var split = value.IndexOf('=', StringComparison.Ordinal);
            // Only the first equals sign divides, so "v2=/games/a=b" gives version "v2" and path
            // "/games/a=b".
            var command = GameCommand.FromPath(split < 0 ? value : value[(split + 1)..]);
            var simulation = split < 0 ? await SimulationAsync(command, cancel) : value[..split];
            if (!games.TryAdd(simulation, command))
            {
                throw new ArgumentException($"two game builds are given for simulation {simulation}");
            }
        }

        return games;
    }

    private static async Task<string> SimulationAsync(GameCommand command, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(command.Program, [.. command.Arguments, "--version"]) { RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new ArgumentException($"{command.Program} does not start");
        // Output is drained before the wait for exit, because a child that fills the pipe would
        // block and never end.
        var output = await process.StandardOutput.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        // Trimming each entry also drops the carriage return of Windows line ends, which would
        // otherwise become part of the version.
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        return process.ExitCode == 0 && lines.Length > 1 && lines[1].StartsWith("simulation ", StringComparison.Ordinal)
            ? lines[1]["simulation ".Length..]
            : throw new ArgumentException($"{string.Join(' ', [command.Program, .. command.Arguments])} --version does not name a simulation");
    }
}
