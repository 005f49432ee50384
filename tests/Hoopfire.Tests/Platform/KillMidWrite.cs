using System.Diagnostics;

namespace Hoopfire.Tests.Platform;

/// <summary>
/// Starts a writer, hands each line it prints to <c>heard</c>, and kills it <c>after</c> its first report (a line
/// <c>heard</c> answers true for); the output is read to its end once the process has gone, so no report is missed.
/// </summary>
internal static class KillMidWrite
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static void Run(ProcessStartInfo start, Func<string, bool> heard, TimeSpan after, string what, string silence)
    {
        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the " + what + " did not start");
        var first = new TaskCompletionSource();
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && heard(line))
            {
                first.TrySetResult();
            }
        };
        writer.BeginOutputReadLine();
        try
        {
            Assert.True(first.Task.Wait(Patience), "the " + what + " " + silence + " within " + Patience.TotalSeconds + " s");
            Thread.Sleep(after);
        }
        finally
        {
            writer.Kill();
            Assert.True(writer.WaitForExit(Patience), "the killed " + what + " did not end");
        }

        writer.WaitForExit();
    }
}
