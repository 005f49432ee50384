/*
 * Runs one scene without a window against in-memory services and prints frame rate, allocation and
 * frame-time percentiles. Run builds the runtime and services, sets the static game state,
 * activates the scene, steps through an unmeasured warm-up and then times single host steps one by
 * one. Print turns those samples into the output lines, with Milliseconds picking the percentiles.
 */
using System.Diagnostics;
using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire;

/// <summary>Runs a scene on the headless host, warms up, then times frames and counts managed allocation.</summary>
public static class BenchRunner
{
    /// <summary>
    /// At 60 frames a second this is 10 seconds of game time, past the 5 seconds an Autoplayer
    /// waits before its first press.
    /// </summary>
    private const int WarmUpFrames = 600;

    /// <summary>Measures and prints the four result lines; returns the exit code.</summary>
    public static int Run(BenchOptions options, TextWriter output)
    {
        // The bench never touches the player's data: an in-memory store, a fixed clock, a silent device log.
        var runtime = new Runtime(options.Seed, static _ => { });
        var services = BenchServices(runtime);
        Statics.Reset();
        // Set after the reset, so that the reset cannot undo the chosen mode, and before Activate,
        // so that the scene starts in it.
        Statics.GameMode = options.Mode;
        PrefsUtil.Use(services.Store, services.Clock);
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate(options.Scene);
        var host = new HeadlessHost(runtime);
        var autoplayer = options.Autoplay ? new Autoplayer(runtime, options.Seed) : null;
        host.BeforeFrame = autoplayer is null ? null : autoplayer.BeforeFrame;
        host.Step(WarmUpFrames);

        // Allocated before the byte count is read; otherwise its 8 bytes per frame would show up
        // in bytes_per_frame.
        var ticks = new long[options.Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < ticks.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        total.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Print(output, ticks, total.Elapsed.TotalSeconds, allocated);
        return 0;
    }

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

    /// <summary>
    /// Needs at least one sample, and sorts the caller's array in place, so the frame order is
    /// lost.
    /// </summary>
    internal static void Print(TextWriter output, long[] ticks, double seconds, long allocated)
    {
        Array.Sort(ticks);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("frames_per_second " + (ticks.Length / seconds).ToString("F1", c));
        output.WriteLine("bytes_per_frame " + ((double)allocated / ticks.Length).ToString("0", c));
        output.WriteLine("frame_ms_p50 " + Milliseconds(ticks, 0.50).ToString("F3", c));
        output.WriteLine("frame_ms_p99 " + Milliseconds(ticks, 0.99).ToString("F3", c));
    }

    /// <summary>
    /// Takes the sample at or just below the quantile, without interpolating: of 6000 samples, 0.50
    /// gives index 2999 and 0.99 gives index 5939.
    /// </summary>
    private static double Milliseconds(long[] sorted, double quantile)
    {
        var index = Math.Min(sorted.Length - 1, (int)Math.Floor(quantile * (sorted.Length - 1)));
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }
}
