using System.Globalization;
using Hoopfire.App;
using Hoopfire.Run;

namespace Hoopfire.Tests;

public sealed class BenchTests
{
    /// <summary>
    /// An Arcade match of the seeded player ends well inside this many timed frames, so the bench only finishes
    /// by playing on after the game over: it stores the finished match's best and starts the next one.
    /// </summary>
    [Fact]
    public void AnAutoplayedBenchPlaysOnThroughAGameOver()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["bench", "--mode", "arcade", "--autoplay", "--warmup", "1", "--frames", "9000"], output, error);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        Assert.Equal(4, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.True(PrefsUtil.GetBestArcade() > 0, "no match ended while the bench was timed");
    }

    /// <summary>The physics floor bench prints the two frame times and their ratio, in that order, for either match.</summary>
    [Theory]
    [InlineData("classic")]
    [InlineData("arcade")]
    public void ThePhysicsFloorBenchPrintsBothFrameTimesAndTheirRatio(string mode)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["bench", "--physics-floor", "--mode", mode, "--warmup", "300", "--frames", "900"], output, error);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.Split(' ')).ToArray();
        Assert.Equal(["game_frame_us", "floor_frame_us", "physics_floor_ratio"], lines.Select(static l => l[0]));
        var (game, floor, ratio) = (Number(lines[0][1]), Number(lines[1][1]), Number(lines[2][1]));
        Assert.True(game > 0 && floor > 0, $"frame times {game} and {floor}");
        Assert.InRange(ratio, game / floor * 0.99, game / floor * 1.01);
    }

    /// <summary>The physics floor is the headless match's: a window or another scene is refused in one line.</summary>
    [Theory]
    [InlineData("--window")]
    [InlineData("--scene", "Menu")]
    public void ThePhysicsFloorBenchRefusesWhatItCannotTime(params string[] extra)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["bench", "--physics-floor", .. extra], output, error);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("hoopfire: bench: --physics-floor", error.ToString());
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
