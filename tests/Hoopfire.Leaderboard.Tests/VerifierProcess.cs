using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>`verify` as a child process of the test, as it runs in production, so it can be killed with SIGKILL.</summary>
public sealed class VerifierProcess : IDisposable
{
    private readonly Process process;
    private readonly TaskCompletionSource replaying = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private VerifierProcess(string connection, ConcurrentQueue<string> log)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(VerifyWorker).Assembly.Location, "verify", "--database", connection, "--game", GameBuild.Dll, "--workers", "2", "--lease-seconds", "10", "--poll-seconds", "1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                log.Enqueue(text);
                if (text.EndsWith(" replaying", StringComparison.Ordinal))
                {
                    replaying.TrySetResult();
                }
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                log.Enqueue("stderr: " + text);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts one; every line it prints goes to the shared log, in order.</summary>
    public static VerifierProcess Start(string connection, ConcurrentQueue<string> log) => new(connection, log);

    /// <summary>Done once the verifier has claimed a run and is starting its replay.</summary>
    public Task Replaying => replaying.Task;

    /// <summary>SIGKILL to the verifier alone: a replay it started is left running, as after a real kill.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
