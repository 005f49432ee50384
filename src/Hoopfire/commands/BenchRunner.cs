using System.Diagnostics;
using System.Globalization;
using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Commands;

/// <summary>
/// Runs a scene on the headless host, warms up, then times frames and counts managed allocation. The warm-up plays
/// on a runtime of its own; the timed frames come from a fresh one with the same seed, so every run times the same
/// frames of the same match however long the warm-up took. With the seeded player it times play only: the player
/// retries after each game over, and the frames from a game over until the next match's countdown run untimed, so a
/// long window is all throws and bounces, never the game-over panel or the scene loading again.
/// </summary>
public static class BenchRunner
{
    // The fresh runtime runs this many frames before the timed ones, so that its scene's first frames are not timed.
    private const int SettleFrames = 600;

    // A seeded player out of play for a minute of game time has stopped playing; the bench ends instead of waiting.
    private const int MostFramesOutOfPlay = 3600;

    /// <summary>Measures and prints the four result lines; returns the exit code, 1 when the seeded player stopped playing.</summary>
    public static int Run(BenchOptions options, TextWriter output, TextWriter error)
    {
        WarmUp(options);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var host = Start(options);
        using var runtime = host.Runtime;
        host.Step(SettleFrames);

        var ticks = new long[options.Frames];
        var allocated = 0L;
        var elapsed = 0L;
        var outOfPlay = 0;
        for (var i = 0; i < ticks.Length;)
        {
            if (options.Autoplay && !InPlay())
            {
                if (!StepOutOfPlay(host, ref outOfPlay, error))
                {
                    return 1;
                }

                continue;
            }

            outOfPlay = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            elapsed += ticks[i];
            i++;
        }

        Print(output, ticks, (double)elapsed / Stopwatch.Frequency, allocated);
        return 0;
    }

    /// <summary>
    /// Runs a frame the bench does not time, the seeded player being out of play; false, once it has been out of play
    /// for a minute of game time, after saying so.
    /// </summary>
    internal static bool StepOutOfPlay(HeadlessHost host, ref int outOfPlay, TextWriter error)
    {
        if (++outOfPlay > MostFramesOutOfPlay)
        {
            error.WriteLine("hoopfire: bench: the seeded player stopped playing (a minute of game time out of play)");
            return false;
        }

        host.Step();
        return true;
    }

    /// <summary>Plays the scene on a runtime that is dropped afterwards, until the JIT has settled or for the frames asked for.</summary>
    private static void WarmUp(BenchOptions options)
    {
        var host = Start(options);
        using var runtime = host.Runtime;
        if (options.WarmUpFrames is not { } frames)
        {
            BenchWarmUp.Run(host);
            return;
        }

        for (var i = 0L; i < frames; i++)
        {
            host.Step();
        }
    }

    /// <summary>A new runtime in the bench's scene, with the seeded player when asked for.</summary>
    internal static HeadlessHost Start(BenchOptions options)
    {
        // The bench never touches the player's data: an in-memory store, a fixed clock, a silent device log. Each
        // runtime gets a run of its own, so nothing of the warm-up's (its controllers, its ad gate) reaches the timed one.
        var runtime = new Runtime(options.Seed, static _ => { });
        var services = BenchServices(runtime);
        GameRun.Begin(runtime, services).GameMode = options.Mode;
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate(options.Scene);
        var host = new HeadlessHost(runtime);
        if (options.Autoplay)
        {
            host.BeforeFrame = new Autoplayer(runtime, options.Seed) { PlaysOn = true }.BeforeFrame;
        }

        return host;
    }

    // Outside a match (the menu, the shop) every frame is play for the bench; in one, the countdown and the round are.
    internal static bool InPlay() =>
        GameManager.instance is not { IsAlive: true } match || match.gameState is GameState.CountdownToStart or GameState.Playing;

    internal static AppServices BenchServices(Runtime runtime)
    {
        var log = new MemoryDeviceLog();
        return new AppServices(
            new MemoryPreferencesStore(),
            new FixedWallClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)),
            log,
            new LoggingUrlOpener(log),
            new RecordingVibrator(),
            new ScriptedHttpClient(runtime.MainThread),
            Path.GetTempPath());
    }

    internal static void Print(TextWriter output, long[] ticks, double seconds, long allocated)
    {
        Array.Sort(ticks);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("frames_per_second " + (ticks.Length / seconds).ToString("F1", c));
        output.WriteLine("bytes_per_frame " + ((double)allocated / ticks.Length).ToString("0", c));
        output.WriteLine("frame_ms_p50 " + Milliseconds(ticks, 0.50).ToString("F3", c));
        output.WriteLine("frame_ms_p99 " + Milliseconds(ticks, 0.99).ToString("F3", c));
    }

    private static double Milliseconds(long[] sorted, double quantile)
    {
        var index = Math.Min(sorted.Length - 1, (int)Math.Floor(quantile * (sorted.Length - 1)));
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }
}
