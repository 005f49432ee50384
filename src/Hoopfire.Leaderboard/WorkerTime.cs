using System.Globalization;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The processor time of the verify workers a leaderboard folder records (`verify-*.pid`), read from /proc: their
/// own and that of their replays, which the kernel adds to the worker once it has collected a finished child.
/// </summary>
public static class WorkerTime
{
    // USER_HZ, in which /proc reports times; Linux fixes it at 100 on every architecture .NET runs on.
    private const double TicksPerSecond = 100;

    /// <summary>The workers' processor seconds so far, and how many workers were found.</summary>
    public static (double Seconds, int Workers) Read(string folder)
    {
        var times = Directory.EnumerateFiles(folder, "verify-*.pid").Select(Pid).OfType<int>().Select(Seconds).OfType<double>().ToList();
        return (times.Sum(), times.Count);
    }

    private static int? Pid(string file) =>
        int.TryParse(File.ReadAllText(file).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;

    private static double? Seconds(int pid)
    {
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/{pid}/stat");
        }
        catch (IOException)
        {
            return null;
        }

        // The command name may hold spaces and parentheses; the fields after its closing one are plain numbers,
        // the first of them the state (field 3), so utime, stime, cutime and cstime (fields 14 to 17) come 11 on.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return fields.Skip(11).Take(4).Sum(field => long.Parse(field, CultureInfo.InvariantCulture)) / TicksPerSecond;
    }
}
