using System.Diagnostics;
using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire;

/// <summary>
/// Runs a scene on the headless host, warms up, then times frames and counts managed allocation. With the seeded
/// player it times play only: the player retries after each game over, and the frames from a game over until the
/// next match's countdown run untimed, so a long window is all throws and bounces, never the game-over panel or the
/// scene loading again.
/// </summary>
public static class BenchRunner
{
    /// <summary>Measures and prints the four result lines; returns the exit code.</summary>
    public static int Run(BenchOptions options, TextWriter output)
    {
        // The bench never touches the player's data: an in-memory store, a fixed clock, a silent device log.
        var runtime = new Runtime(options.Seed, static _ => { });
        var services = BenchServices(runtime);
        Statics.Reset();
        Statics.GameMode = options.Mode;
        PrefsUtil.Use(services.Store, services.Clock);
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate(options.Scene);
        var host = new HeadlessHost(runtime);
        var autoplayer = options.Autoplay ? new Autoplayer(runtime, options.Seed) { PlaysOn = true } : null;
        host.BeforeFrame = autoplayer is null ? null : autoplayer.BeforeFrame;
        if (options.WarmUpFrames is { } warmUp)
        {
            for (var i = 0L; i < warmUp; i++)
            {
                host.Step();
            }
        }
        else
        {
            BenchWarmUp.Run(host);
        }

        var ticks = new long[options.Frames];
        var allocated = 0L;
        var elapsed = 0L;
        for (var i = 0; i < ticks.Length;)
        {
            if (autoplayer is not null && !InPlay())
            {
                host.Step();
                continue;
            }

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

    // Outside a match (the menu, the shop) every frame is play for the bench; in one, the countdown and the round are.
    private static bool InPlay() =>
        GameManager.instance is not { IsAlive: true } match || match.gameState is GameState.CountdownToStart or GameState.Playing;

    private static AppServices BenchServices(Runtime runtime)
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

    private static void Print(TextWriter output, long[] ticks, double seconds, long allocated)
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
