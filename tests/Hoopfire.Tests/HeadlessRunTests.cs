using System.Text.RegularExpressions;
using Hoopfire.App;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

public sealed partial class HeadlessRunTests
{
    /// <summary>
    /// An autoplayed match on the headless host ends by itself at its game over: with ads that complete the player
    /// takes the second chance first, and with ads that fail the run stops once the game over has stood a while.
    /// Either way it prints one result line that agrees with what the match stored. (A Classic match may pass a
    /// level after its second chance, which offers another one that the ad gate then refuses.)
    /// </summary>
    [Theory]
    [InlineData("arcade", "complete", true)]
    [InlineData("classic", "complete", null)]
    [InlineData("arcade", "fail", false)]
    public void AnAutoplayedMatchEndsAtItsGameOverAndReportsIt(string mode, string ads, bool? secondChance)
    {
        using var folder = new TempFolder();
        var output = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--autoplay", "--scene", "Game", "--mode", mode, "--ads", ads, "--data-dir", folder.Path], output, new StringWriter());

        Assert.Equal(0, code);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var m = ResultLine().Match(line);
        Assert.True(m.Success, line);
        var match = GameManager.instance!;
        Assert.Equal(GameState.GameOver, match.gameState);
        Assert.True(secondChance is null || secondChance == match.usedExtraChange);
        Assert.Equal(mode, m.Groups["mode"].Value);
        Assert.Equal(match.score, int.Parse(m.Groups["score"].Value, System.Globalization.CultureInfo.InvariantCulture));
        var best = int.Parse(m.Groups["best"].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(best >= match.score);
        Assert.Equal(PrefsUtil.GetCoin(), int.Parse(m.Groups["coins"].Value, System.Globalization.CultureInfo.InvariantCulture));
        var saved = new JsonPreferencesStore(folder.Path, new MemoryDeviceLog(), new SystemWallClock());
        Assert.Equal(best, saved.GetInt(mode == "arcade" ? "BestArcade" : "BestTimer", -1));
    }

    [Fact]
    public void TheLogOfARunOpensWithAHeaderAndClosesWithACleanExit()
    {
        using var folder = new TempFolder();

        var code = new CommandLineInterface().Run(["--headless", "--frames", "90", "--seed", "17", "--size", "450x800", "--scene", "Menu", "--data-dir", folder.Path], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        var lines = File.ReadAllLines(folder.File("hoopfire.log"));
        Assert.Matches(@"^\S+ \S+ INFO  Hoopfire \d+\.\d+\.\d+\S* \(simulation s\d+-[0-9a-f]{8}\) started on .+ \((X64|Arm64)\), \.NET \d+\.\d+\.\d+, GL none \(headless\), window none, a 450x800 view, seed 17$", lines[0]);
        Assert.Contains(lines, l => l.EndsWith("INFO  Active scene: Menu", StringComparison.Ordinal));
        Assert.EndsWith("INFO  Clean exit after 90 frames", lines[^1]);
    }

    /// <summary>The log goes to its file; the terminal hears of it only with --verbose.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTerminalGetsTheLogOnlyWhenAskedForVerbose(bool verbose)
    {
        using var folder = new TempFolder();
        string[] args = ["--headless", "--scene", "Menu", "--frames", "5", "--data-dir", folder.Path];

        var (code, output, errors) = GameProcess.Run(verbose ? [.. args, "--verbose"] : args);

        Assert.Equal(0, code);
        Assert.StartsWith("result scene=Menu ", output);
        var logged = File.ReadAllLines(folder.File("hoopfire.log")).Select(l => LogStamp().Replace(l, ""));
        Assert.Equal(verbose ? logged : [], errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [GeneratedRegex(@"^\S+ \S+ INFO  ")]
    private static partial Regex LogStamp();

    [GeneratedRegex(@"^result mode=(?<mode>classic|arcade) score=(?<score>\d+) best=(?<best>\d+) coins=(?<coins>\d+) frames=(?<frames>\d+) hash=[0-9a-f]{16}$")]
    private static partial Regex ResultLine();
}
