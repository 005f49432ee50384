using System.Diagnostics;
using System.Globalization;
using Hoopfire.CrashWriter;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

/// <summary>
/// A process keeping runs in an outbox, killed with SIGKILL at random moments, again and again on the same data
/// folder: afterwards every run it said it kept must be there whole, with its own recording, and no file may be torn.
/// </summary>
public sealed class OutboxKillTests
{
    private const int Kills = 12;

    [Fact]
    public void KilledWhileKeepingRunsTheOutboxHoldsEveryRunItKeptWhole()
    {
        using var folder = new TempFolder();
        var random = new Random(7);
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var kill = 0; kill < Kills; kill++)
        {
            foreach (var (name, n) in RunAndKill(folder.Path, kill * 1000, TimeSpan.FromMilliseconds(random.Next(0, 300))))
            {
                kept[name] = n;
            }

            var log = new MemoryDeviceLog();
            var waiting = new Outbox(folder.Path, log, new SystemWallClock()).Waiting().ToDictionary(run => run.Name);

            Assert.True(log.Lines.Count == 0, "kill " + kill + ": " + string.Join(" | ", log.Lines));
            Assert.All(kept, run => AssertWhole(waiting, run.Key, run.Value));
            Assert.All(Directory.EnumerateFiles(Path.Combine(folder.Path, Outbox.FolderName)), file => Assert.EndsWith(Outbox.Extension, file, StringComparison.Ordinal));
        }

        Assert.NotEmpty(kept);
    }

    private static void AssertWhole(Dictionary<string, OutboxRun> waiting, string name, int n)
    {
        Assert.True(waiting.TryGetValue(name, out var run), "run " + name + " was kept and is gone");
        Assert.Equal(OutboxWrites.Session(n), run.SessionId);
        Assert.Equal(OutboxWrites.Recording(n), run.Recording);
    }

    // Every "kept" line the writer printed before it died: a write that had returned.
    private static List<(string Name, int N)> RunAndKill(string folder, int first, TimeSpan after)
    {
        var kept = new List<(string, int)>();
        KillMidWrite.Run(Start(folder, first), line =>
        {
            if (line.Split(' ') is not ["kept", var name, var n])
            {
                return false;
            }

            lock (kept)
            {
                kept.Add((name, int.Parse(n, CultureInfo.InvariantCulture)));
            }

            return true;
        }, after, "writer", "kept nothing");
        lock (kept)
        {
            return [.. kept];
        }
    }

    private static ProcessStartInfo Start(string folder, int first)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Hoopfire.CrashWriter" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("--outbox");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        return start;
    }
}
