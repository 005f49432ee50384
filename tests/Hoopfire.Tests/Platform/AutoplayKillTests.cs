using System.Diagnostics;
using System.Globalization;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

/// <summary>
/// The real game, autoplayed headless, killed with SIGKILL at random moments while it saves coins at every basket,
/// again and again on the same data folders. After each kill the preferences file must read whole, with nothing
/// set aside, and hold at least the coins of the last save the game finished. Kills run in several folders at once.
/// HOOPFIRE_KILLS sets their number (.ci/kill-loop runs 240); the suite runs a few dozen.
/// </summary>
public sealed class AutoplayKillTests
{
    private const int Lanes = 4;
    private const int DefaultKills = 24;

    [Fact]
    public async Task KilledWhileSavingCoinsTheGameKeepsEveryFileWholeAndEverySavedCoin()
    {
        var kills = Kills();
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane, kills / Lanes))).ToArray();

        var results = await Task.WhenAll(lanes);

        Assert.Equal(kills / Lanes * Lanes, results.Sum(r => r.Kills));
        Assert.All(results, r => Assert.True(r.Coins > 0, "lane " + r.Lane + " saved no coins"));
    }

    private static int Kills() =>
        int.TryParse(Environment.GetEnvironmentVariable("HOOPFIRE_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultKills;

    private static (int Lane, int Kills, int Coins) RunLane(int lane, int kills)
    {
        using var folder = new TempFolder();
        var random = new Random(lane);
        var coins = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            var saved = RunAndKill(folder.Path, lane * 100_000 + kill, TimeSpan.FromMilliseconds(random.Next(0, 800)));
            var found = ReadCoins(folder, "lane " + lane + ", kill " + kill);
            Assert.True(found >= saved && found >= coins, "lane " + lane + ", kill " + kill + ": the file holds " + found + " coins after " + saved + " were saved and " + coins + " before the run");
            coins = found;
        }

        return (lane, kills, coins);
    }

    // The last "saved N" the game printed before it died: a save that had returned.
    private static int RunAndKill(string folder, int seed, TimeSpan after)
    {
        var lastSaved = -1;
        KillMidWrite.Run(Start(folder, seed), line =>
        {
            if (!line.StartsWith("saved ", StringComparison.Ordinal))
            {
                return false;
            }

            Volatile.Write(ref lastSaved, int.Parse(line[6..], CultureInfo.InvariantCulture));
            return true;
        }, after, "game", "saved nothing");
        return Volatile.Read(ref lastSaved);
    }

    private static int ReadCoins(TempFolder folder, string when)
    {
        var log = new MemoryDeviceLog();
        var store = new JsonPreferencesStore(folder.Path, log, new SystemWallClock());
        Assert.True(log.Lines.Count == 0, when + ": " + string.Join(" | ", log.Lines));
        Assert.DoesNotContain(folder.Names(), name => name.Contains("corrupt", StringComparison.Ordinal));
        return store.GetInt("Coin");
    }

    private static ProcessStartInfo Start(string folder, int seed)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Hoopfire.CrashWriter" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("--autoplay");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        return start;
    }
}
