using System.Globalization;
using Hoopfire.Lab;

namespace Hoopfire.Tests.Lab;

public sealed class ThrowLabTests
{
    private static readonly string[] Figures =
        ["first_throw_make_rate", "later_throw_make_rate", "worst_rack_ball_make_rate", "length_window_pct", "angle_window_deg", "flight_s"];

    /// <summary>
    /// A short lab on coarse scans, spread over two workers that each load their own copy of the game. On the court
    /// as laid out, a newcomer's flicks go in often, from a wide band of lengths and angles, and fly briefly.
    /// </summary>
    [Fact]
    public void TheLabPrintsItsSixFiguresInOrderAndTheCourtForgivesANewcomer()
    {
        var output = new StringWriter();

        var code = ThrowLabRunner.Run(new ThrowLabOptions { Throws = 20, Seed = 3 }, new LabScans(0.2f, 0.6f, 0.02f, 2f, 4f), 2, output);

        Assert.Equal(0, code);
        var v = SixFigures(output);
        Assert.InRange(v[0], 0.3f, 1f);
        Assert.InRange(v[1], 0.3f, 1f);
        Assert.InRange(v[2], 0.2f, 1f);
        Assert.InRange(v[3], 12f, 100f);
        Assert.InRange(v[4], 4f, 4f);
        Assert.InRange(v[5], 0.3f, 1.4f);
    }

    /// <summary>
    /// The moving grid's flicks lead a sliding hoop and the booth's flicks are thrown from its tee; on both, as laid
    /// out, a newcomer's flicks go in often, from a wide band of lengths.
    /// </summary>
    [Theory]
    [InlineData("moving", LabScene.Game)]
    [InlineData("newcomer", LabScene.MiniHoop)]
    public void TheSlidingHoopAndThePrizeBoothForgiveANewcomerToo(string grid, LabScene scene)
    {
        var output = new StringWriter();

        ThrowLabRunner.Run(new ThrowLabOptions { Grid = FlickGrid.Named(grid)!, Scene = scene, Throws = 40, Seed = 3 }, new LabScans(0.25f, 0.45f, 0.0025f, 2f, 4f), 2, output);

        var v = SixFigures(output);
        Assert.InRange(v[0], 0.3f, 1f);
        Assert.InRange(v[1], 0.3f, 1f);
        Assert.InRange(v[3], 12f, 100f);
    }

    /// <summary>
    /// The measuring flick of the lengths around the court's middle flick, a third of the window's height, scores
    /// both from the court's middle rack ball and from the booth's tee: the flick a player learned on the court is
    /// the prize shot's too.
    /// </summary>
    [Theory]
    [InlineData(0.31f)]
    [InlineData(0.335f)]
    [InlineData(0.36f)]
    public void TheCourtsMiddleFlickScoresAtThePrizeBooth(float length)
    {
        foreach (var scene in new[] { LabScene.Game, LabScene.MiniHoop })
        {
            var plan = new LabPlan(FlickGrid.Newcomer, 0, 1, 0, new LabScans(length, length, 0.01f, 1f, 0f), scene);

            var outcome = Assert.Single(plan.Play(0, length));

            Assert.True(outcome.Made, $"a flick of {length} of the height missed in {scene}");
        }
    }

    // The lab's six lines, checked for their names in order, as numbers.
    private static float[] SixFigures(StringWriter output)
    {
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Figures, lines.Select(l => l.Split(' ')[0]));
        return [.. lines.Select(l => float.Parse(l.Split(' ')[1], CultureInfo.InvariantCulture))];
    }
}
