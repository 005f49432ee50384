/*
 * Runs the "looks" probe in a child process, turns each line starting with LookProbe.Prefix into a
 * moment, size, text and ratio, and fails with a list of every text whose contrast is too low.
 */
using System.Globalization;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>Draws the match's moments in a real window and checks every text of the scoreboard and the match screen.</summary>
[Collection(ProcessAlone.Name)]
public sealed class MatchTextContrastTests
{
    /// <summary>
    /// The WCAG AA minimum for text of normal size.
    /// </summary>
    private const double Required = 4.5;

    [WindowFact]
    public void EveryTextOfTheScoreboardAndTheMatchScreenStandsOutFromWhatIsBehindIt()
    {
        var results = Probe();

        // Guards against passing on little or no output: 3 sizes times 17 moments times 5 texts
        // asks for at least 255 results.
        Assert.True(results.Count >= LookProbe.Sizes.Length * MatchLooks.Count * 5, "too few texts were measured:\n" + string.Join("\n", results));
        var faint = results.Where(r => r.Ratio < Required).Select(r => $"{r.Moment} {r.Size} {r.Text}: {r.Ratio:F2}").ToList();
        Assert.True(faint.Count == 0, $"texts under {Required}:1 against what is behind them:\n" + string.Join("\n", faint));
    }

    private static List<(string Moment, string Size, string Text, double Ratio)> Probe() =>
        [.. ProbeProcess.Run("looks").Where(l => l.StartsWith(LookProbe.Prefix, StringComparison.Ordinal)).Select(Parse)];

    private static (string, string, string, double) Parse(string line)
    {
        // Splitting at spaces works only while moment and object names contain none; a space would
        // shift the ratio out of the fourth field.
        var parts = line[LookProbe.Prefix.Length..].Split(' ');
        return (parts[0], parts[1], parts[2], double.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
