using Hoopfire.Engine.Hosting;

namespace Hoopfire.Commands;

/// <summary>
/// The bench in the window host: the scene drawn as fast as the machine can, one fixed frame per drawn frame, warmed
/// up, then the wall time of each drawn frame timed and managed allocation counted, printed as the bench's four lines.
/// </summary>
public static class WindowBench
{
    /// <summary>Drawn frames run before the timed ones unless --warmup says otherwise: ten seconds, by which the first throws have met the rim and the floor.</summary>
    internal const int WarmUpFrames = 600;

    /// <summary>Measures and prints the four result lines; returns the exit code (2 when no window can be opened, as for the game).</summary>
    public static int Run(BenchOptions options, TextWriter output, TextWriter error)
    {
        if (DisplayProbe.WhyNoWindow() is { } missing)
        {
            error.WriteLine("hoopfire: " + missing + "; the bench without --window runs headless");
            return 2;
        }

        using var scene = new WindowBenchScene(options);
        var timer = new DrawnFrameTimer((int)(options.WarmUpFrames ?? WarmUpFrames), options.Frames);
        if (!scene.Play(options, timer.FramesToRun, timer.Mark, error))
        {
            return 2;
        }

        BenchRunner.Print(output, timer.Ticks, timer.Seconds, timer.Allocated);
        return 0;
    }
}
