using System.Globalization;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The replays' temporary folders, named after the worker process that made them, so a worker starting up can
/// remove those a killed worker left behind and never one a live worker is using.
/// </summary>
public static class ReplayFolders
{
    private const string Prefix = "hoopfire-verify-";

    public static DirectoryInfo Create() => Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-");

    /// <summary>Removes the folders of worker processes that no longer run; returns how many it removed.</summary>
    public static int SweepStale()
    {
        var removed = 0;
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            var owner = Path.GetFileName(folder)[Prefix.Length..].Split('-')[0];
            if (int.TryParse(owner, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && !Running(pid))
            {
                Directory.Delete(folder, recursive: true);
                removed++;
            }
        }

        return removed;
    }

    // A reused id keeps a stale folder a while longer, which is harmless; /proc is Linux's, where workers run.
    private static bool Running(int pid) => Directory.Exists($"/proc/{pid}");
}
