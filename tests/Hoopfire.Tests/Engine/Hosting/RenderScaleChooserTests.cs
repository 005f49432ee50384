/*
 * Feeds RenderScaleChooser whole windows of frame times and checks the scale it settles on: the
 * one asked for, or under Auto one that follows drawing time. Record takes seconds, so the tables'
 * milliseconds are divided by 1000.
 */
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class RenderScaleChooserTests
{
    /// <summary>
    /// Returning to 2 gets harder: in the long row one 3 ms window is enough after the first drop,
    /// but seven are needed after the second.
    /// </summary>
    [Theory]
    [InlineData(RenderScale.Auto, "5", "2")]
    [InlineData(RenderScale.Auto, "15", "1")]
    [InlineData(RenderScale.Auto, "15 6 6 6", "1 1 1 1")]
    [InlineData(RenderScale.Auto, "15 6 3 15 6 3 3 3 3 3 3 3", "1 1 2 1 1 1 1 1 1 1 1 2")]
    [InlineData(RenderScale.Auto, "11 15 12", "2 1 1")]
    [InlineData(RenderScale.Auto, "15 4", "1 1")]
    [InlineData(RenderScale.Two, "40 40", "2 2")]
    [InlineData(RenderScale.One, "1 1", "1 1")]
    public void TheScaleFollowsHowLongDrawingTakesWhenLeftToChoose(RenderScale asked, string windowMilliseconds, string scales)
    {
        var chooser = new RenderScaleChooser(asked);
        var seen = new List<int>();

        foreach (var milliseconds in windowMilliseconds.Split(' ').Select(double.Parse))
        {
            for (var i = 0; i < RenderScaleChooser.Window; i++)
            {
                chooser.Record(milliseconds / 1000.0);
            }

            seen.Add(chooser.Scale);
        }

        Assert.Equal(scales.Split(' ').Select(int.Parse), seen);
    }

    [Fact]
    public void AFewSlowFramesAmongQuickOnesDoNotDropTheScale()
    {
        var chooser = new RenderScaleChooser(RenderScale.Auto);

        for (var i = 0; i < RenderScaleChooser.Window * 4; i++)
        {
            // The mean is (60 + 5 × 8) / 6, about 16.7 ms, above the 15 ms that drops the scale in
            // the other test, so judging by a plain average would fail here.
            chooser.Record(i % 6 == 0 ? 0.060 : 0.008);
        }

        Assert.Equal(2, chooser.Scale);
    }
}
