/*
 * Computes the load test's figures from finished runs, worker processor time and board reads. `Of`
 * derives the rates and percentiles, and `Lines` formats them with names for printing.
 */
using System.Globalization;

namespace Hoopfire.Leaderboard;

/// <summary>The six figures `loadtest` prints, one a line, each a name and a number.</summary>
public sealed record LoadReport(double SubmissionsPerSecond, double VerifiedPerCoreMinute, double VerifyP50Seconds, double VerifyP99Seconds, double BoardReadsPerSecond, double BoardReadP99Ms)
{
    public static LoadReport Of(IReadOnlyList<SubmittedRun> runs, TimeSpan window, double workerSeconds, BoardReads reads)
    {
        // Runs without a verify time (refused, undecided or decided otherwise) stay out of the
        // latencies and the per-core rate.
        var verified = runs.Where(run => run.VerifySeconds is not null).Select(run => run.VerifySeconds!.Value).ToList();
        return new LoadReport(
            runs.Count(run => run.State != SubmittedRun.Refused) / window.TotalSeconds,
            workerSeconds > 0 ? verified.Count / (workerSeconds / 60) : 0,
            Percentile(verified, 0.50),
            Percentile(verified, 0.99),
            reads.LatenciesMs.Count / reads.Window.TotalSeconds,
            Percentile(reads.LatenciesMs, 0.99));
    }

    /// <summary>The nearest-rank percentile: the smallest value at least that share of the values are at or under; 0 of none.</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
        // Of 4 values, share 0.50 gives rank 2, index 1; of 10 values, share 0.99 rounds 9.9 up to
        // rank 10, the largest. The maximum with 0 keeps a share of 0 on the first value.
        return sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }

    public IReadOnlyList<string> Lines() =>
    [
        Line("submissions_per_second", SubmissionsPerSecond),
        Line("verified_per_core_minute", VerifiedPerCoreMinute),
        Line("verify_latency_p50_s", VerifyP50Seconds),
        Line("verify_latency_p99_s", VerifyP99Seconds),
        Line("board_reads_per_second", BoardReadsPerSecond),
        Line("board_read_p99_ms", BoardReadP99Ms),
    ];

    /// <summary>
    /// At most two decimals and a decimal point whatever the machine's culture, so scripts can
    /// parse the figures.
    /// </summary>
    private static string Line(string name, double value) => $"{name} {value.ToString("0.##", CultureInfo.InvariantCulture)}";
}
