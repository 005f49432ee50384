/*
 * Produces the gzipped recording and claimed result that a load player submits. `RecordAsync`
 * makes a temporary folder, `PlayAsync` runs the game there and picks its result line, and
 * `GzipAsync` packs the recording into memory before the folder is deleted. Calls share nothing
 * but the game command, so several may run at once.
 */
using System.Diagnostics;
using System.IO.Compression;

namespace Hoopfire.Leaderboard;

/// <summary>Plays a session's match with the game headless, its autoplayer throwing, and keeps the recording.</summary>
public sealed class MatchRecorder(GameCommand game)
{
    public async Task<RecordedMatch> RecordAsync(SessionView session, CancellationToken cancel)
    {
        var folder = Directory.CreateTempSubdirectory("hoopfire-loadtest-");
        try
        {
            var recording = Path.Combine(folder.FullName, "recording.txt");
            var line = await PlayAsync(session, Path.Combine(folder.FullName, "data"), recording, cancel);
            // `PlayAsync` returns an empty text when no result line was printed, and this turns it
            // into an error naming the seed.
            var result = ClaimedResult.TryParse(line) ?? throw new InvalidOperationException($"the game printed no result line for seed {session.Seed}");
            return new RecordedMatch(await GzipAsync(recording, cancel), result);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private async Task<string> PlayAsync(SessionView session, string data, string recording, CancellationToken cancel)
    {
        // Mode, seed, time and view come from the session, so the match is played under the
        // conditions the service issued.
        string[] match =
        [
            "--headless", "--autoplay", "--scene", "Game", "--mode", session.Mode, "--seed", session.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--now", session.Now, "--size", session.View, "--ads", "complete", "--data-dir", data, "--record", recording,
        ];
        var start = new ProcessStartInfo(game.Program, [.. game.Arguments, .. match]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{game.Program} does not start");
        // Both pipes are drained at the same time: a game that filled an unread error pipe would
        // block, and standard output would never end.
        var error = process.StandardError.ReadToEndAsync(cancel);
        var output = await process.StandardOutput.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        await error;
        return process.ExitCode == 0
            ? output.Split('\n', StringSplitOptions.TrimEntries).LastOrDefault(text => text.StartsWith("result ", StringComparison.Ordinal)) ?? ""
            : throw new InvalidOperationException($"the game exited with {process.ExitCode} recording seed {session.Seed}");
    }

    private static async Task<byte[]> GzipAsync(string path, CancellationToken cancel)
    {
        using var packed = new MemoryStream();
        // The zip stream must be closed before `ToArray`, since closing writes the last compressed
        // data and the gzip trailer. The memory stream is closed with it, but `ToArray` still
        // works then.
        await using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            await using var file = File.OpenRead(path);
            await file.CopyToAsync(zip, cancel);
        }

        return packed.ToArray();
    }
}
