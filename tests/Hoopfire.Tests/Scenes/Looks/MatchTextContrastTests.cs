/*
 * Starts the test assembly again as a child process on a virtual X display, where LookProbe draws
 * the moments and prints one contrast line per text. Probe collects and parses those lines, and
 * the test then checks that enough texts were measured and that none is too faint.
 */
using System.Diagnostics;
using System.Globalization;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>Draws the match's moments in a real window and checks every text of the scoreboard and the match screen.</summary>
public sealed class MatchTextContrastTests
{
    /// <summary>
    /// Compared with the ratio as printed, already rounded to two decimals: 4.496 arrives as 4.50
    /// and passes.
    /// </summary>
    private const double Required = 4.5;

    [WindowFact]
    public void EveryTextOfTheScoreboardAndTheMatchScreenStandsOutFromWhatIsBehindIt()
    {
        var results = Probe();

        // With 3 sizes and 17 moments this asks for at least 255 lines. It is a floor on the
        // total, not on each moment, and keeps a probe that finds no texts from passing.
        Assert.True(results.Count >= LookProbe.Sizes.Length * MatchLooks.Count * 5, "too few texts were measured:\n" + string.Join("\n", results));
        var faint = results.Where(r => r.Ratio < Required).Select(r => $"{r.Moment} {r.Size} {r.Text}: {r.Ratio:F2}").ToList();
        Assert.True(faint.Count == 0, $"texts under {Required}:1 against what is behind them:\n" + string.Join("\n", faint));
    }

    private static List<(string Moment, string Size, string Text, double Ratio)> Probe()
    {
        using var display = new XDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "hoopfire-looks-" + Guid.NewGuid().ToString("N"));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(LookProbe).Assembly.Location);
        start.ArgumentList.Add("looks");
        start.ArgumentList.Add(folder);
        start.Environment["DISPLAY"] = display.Name ?? throw new InvalidOperationException("Xvfb did not start");
        try
        {
            using var child = Process.Start(start)!;
            // Errors are read alongside the output; otherwise a full error pipe would block the
            // child while the loop below waits for its next line.
            var errors = child.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (child.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
            }

            child.WaitForExit();
            Assert.True(child.ExitCode == 0, "the probe failed:\n" + errors.Result);
            return [.. lines.Where(l => l.StartsWith(LookProbe.Prefix, StringComparison.Ordinal)).Select(Parse)];
        }
        finally
        {
            // The child creates the folder, so it may not exist if the child failed early.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    /// <summary>
    /// Splits at spaces, so no moment or object name may contain one: "contrast playing 540x960x2
    /// A/B 7.31" gives "playing", "540x960x2", "A/B" and 7.31.
    /// </summary>
    private static (string, string, string, double) Parse(string line)
    {
        var parts = line[LookProbe.Prefix.Length..].Split(' ');
        return (parts[0], parts[1], parts[2], double.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
