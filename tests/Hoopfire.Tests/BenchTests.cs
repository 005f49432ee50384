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
}
