/*
 * Checks the load report's lines and its percentile rule on small inputs worked out by hand.
 */
using System.Globalization;

namespace Hoopfire.Leaderboard.Tests;

public sealed class LoadReportTests
{
    [Fact]
    public void PrintsSixNamedNumbers()
    {
        SubmittedRun[] runs = [new("verified", 1.5), new("verified", 2.5), new("rejected", null), new(SubmittedRun.Refused, null)];
        var reads = new BoardReads([3.0, 4.0, 5.0, 30.0], 1, TimeSpan.FromSeconds(2));

        var lines = LoadReport.Of(runs, TimeSpan.FromSeconds(3), 30, reads).Lines();

        Assert.Equal(
            ["submissions_per_second", "verified_per_core_minute", "verify_latency_p50_s", "verify_latency_p99_s", "board_reads_per_second", "board_read_p99_ms"],
            lines.Select(line => line.Split(' ')[0]));
        Assert.All(lines, line => Assert.True(double.TryParse(line.Split(' ')[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _), line));
        // Three runs not refused in 3 s give 1; two verified in 30 core seconds give 4 a minute;
        // four reads in 2 s give 2.
        Assert.Equal(["1", "4", "1.5", "2.5", "2", "30"], lines.Select(line => line.Split(' ')[1]));
    }

    [Fact]
    public void PercentileIsTheNearestRank()
    {
        double[] values = [5, 1, 4, 2, 3];

        // Of five sorted values, 0.5 gives rank 2.5, rounded up to the third, and 0.99 gives 4.95,
        // the fifth; an empty list gives 0.
        Assert.Equal(3, LoadReport.Percentile(values, 0.5));
        Assert.Equal(5, LoadReport.Percentile(values, 0.99));
        Assert.Equal(0, LoadReport.Percentile([], 0.99));
    }
}
