using System.Diagnostics;
using System.Globalization;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Commands;

/// <summary>
/// The window bench against its floor: the game's drawn frames and a bare raylib loop drawing the same meshes with
/// the same shader, timed in turn in the same window at the same size, and how the two compare.
/// </summary>
public static class DrawFloorBench
{
    /// <summary>Measures and prints the comparison; returns the exit code (2 when no window can be opened).</summary>
    public static int Run(BenchOptions options, TextWriter output, TextWriter error)
    {
        if (DisplayProbe.WhyNoWindow() is { } missing)
        {
            error.WriteLine("hoopfire: " + missing + "; the draw floor needs a window");
            return 2;
        }

        using var scene = new WindowBenchScene(options);
        using var timer = new DrawFloorTimer(scene.Runtime, (int)(options.WarmUpFrames ?? WindowBench.WarmUpFrames), options.Frames);
        if (!scene.Play(options, timer.FramesToRun, timer.Mark, error))
        {
            return 2;
        }

        Print(output, timer);
        return 0;
    }

    private static void Print(TextWriter output, DrawFloorTimer timer)
    {
        Array.Sort(timer.GameTicks);
        Array.Sort(timer.FloorTicks);
        var game = Milliseconds(timer.GameTicks, 0.50);
        var floor = Milliseconds(timer.FloorTicks, 0.50);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("draw_floor_ratio " + (floor / game).ToString("F3", c));
        output.WriteLine("window_frame_ms_p50 " + game.ToString("F3", c));
        output.WriteLine("floor_frame_ms_p50 " + floor.ToString("F3", c));
        output.WriteLine("window_frame_ms_p99 " + Milliseconds(timer.GameTicks, 0.99).ToString("F3", c));
        output.WriteLine("floor_frame_ms_p99 " + Milliseconds(timer.FloorTicks, 0.99).ToString("F3", c));
        output.WriteLine("floor_meshes " + timer.FloorMeshes.ToString(c));
    }

    private static double Milliseconds(long[] sorted, double quantile) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(quantile * (sorted.Length - 1)))] * 1000.0 / Stopwatch.Frequency;
}
