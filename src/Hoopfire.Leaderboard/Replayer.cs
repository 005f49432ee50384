using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Replays one run in a child process of its game build: the recording unpacked into a fresh folder with a fresh
/// data folder beside it, a heap cap in the child's environment, a time limit, and the folder removed after.
/// The game opens no connection unless started with its URL options, which this never passes.
/// </summary>
public sealed class Replayer(VerifyOptions options)
{
    public async Task<ReplayOutcome> ReplayAsync(RunClaim run, GameCommand game, TimeSpan timeout, CancellationToken cancel)
    {
        var folder = ReplayFolders.Create();
        try
        {
            var recording = Path.Combine(folder.FullName, "recording.txt");
            await UnpackAsync(run.Recording, recording, cancel);
            return await RunAsync(Start(game, folder.FullName, recording), timeout, cancel);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task UnpackAsync(byte[] gzipped, string path, CancellationToken cancel)
    {
        await using var unzip = new GZipStream(new MemoryStream(gzipped), CompressionMode.Decompress);
        await using var file = File.Create(path);
        await unzip.CopyToAsync(file, cancel);
    }

    private ProcessStartInfo Start(GameCommand game, string folder, string recording)
    {
        var start = new ProcessStartInfo(game.Program, [.. game.Arguments, "--headless", "--input", recording, "--data-dir", Path.Combine(folder, "data")])
        {
            WorkingDirectory = folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_GCHeapHardLimit"] = options.MemoryLimitBytes.ToString("x", CultureInfo.InvariantCulture);
        start.Environment["TMPDIR"] = folder;

        // A replay runs once and briefly: recompiling hot code from a profile costs more than it wins back. The
        // simulation's results do not depend on how the code was compiled (the replay corpus holds them alike).
        start.Environment["DOTNET_TieredPGO"] = "0";
        return start;
    }

    private async Task<ReplayOutcome> RunAsync(ProcessStartInfo start, TimeSpan timeout, CancellationToken cancel)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} does not start");
        process.StandardInput.Close();
        var output = CappedText.ReadAsync(process.StandardOutput, options.OutputLimitChars);
        var error = CappedText.ReadAsync(process.StandardError, options.OutputLimitChars);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
            cancel.ThrowIfCancellationRequested();
            return new ReplayOutcome(null, await output, await error);
        }

        return new ReplayOutcome(process.ExitCode, await output, await error);
    }
}
