/*
 * Runs the window bench as a separate process and checks its printed report, one "name value" pair
 * per line. Two tests open an XDisplay and pass its name to the game, then check the order of the
 * names and how the numbers relate, since actual timings vary by machine. The last test passes an
 * empty display and expects a clean refusal.
 */
using System.Globalization;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters for timed
/// runs.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed class WindowBenchTests
{
    [WindowFact]
    public void TheWindowBenchPrintsTheFourMeasurementsOfDrawnFrames()
    {
        using var display = new XDisplay();

        var (code, output, errors) = GameProcess.Run(["bench", "--window", "--size", "270x480", "--frames", "40"], display.Name);

        Assert.True(code == 0, output + errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToList();
        Assert.Equal(["frames_per_second", "bytes_per_frame", "frame_ms_p50", "frame_ms_p99"], lines.Select(l => l[0]));
        var values = lines.Select(l => double.Parse(l[1], CultureInfo.InvariantCulture)).ToList();
        // Values follow the order of names asserted above; bytes_per_frame only has to parse as a
        // number.
        Assert.True(values[0] > 0 && values[2] > 0 && values[3] >= values[2], output);
    }

    [WindowFact]
    public void TheDrawFloorTimesTheWindowAgainstBareRaylibDrawingTheSceneMeshes()
    {
        using var display = new XDisplay();

        var (code, output, errors) = GameProcess.Run(["bench", "--window", "--draw-floor", "--size", "270x480", "--warmup", "30", "--frames", "40"], display.Name);

        Assert.True(code == 0, output + errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToList();
        Assert.Equal(["draw_floor_ratio", "window_frame_ms_p50", "floor_frame_ms_p50", "window_frame_ms_p99", "floor_frame_ms_p99", "floor_meshes"], lines.Select(l => l[0]));
        var v = lines.Select(l => double.Parse(l[1], CultureInfo.InvariantCulture)).ToList();
        Assert.True(v[1] > 0 && v[2] > 0 && v[3] >= v[1] && v[4] >= v[2], output);
        // The ratio is floor median over window median: 2 ms against 4 ms must print as 0.5, give
        // or take 0.01.
        Assert.Equal(v[2] / v[1], v[0], 0.01);

        // The floor draws the court's meshes, not an empty window.
        Assert.True(v[5] >= 20, output);
    }

    /// <summary>
    /// A plain Fact, since this case needs no display.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheWindowBenchSaysWhyOnOneLineAndExitsTwoLikeTheGame()
    {
        var (code, output, errors) = GameProcess.Run(["bench", "--window", "--frames", "10"], display: "");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.StartsWith("hoopfire: No display", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
