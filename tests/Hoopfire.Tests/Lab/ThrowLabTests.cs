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
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Figures, lines.Select(l => l.Split(' ')[0]));
        var v = lines.Select(l => float.Parse(l.Split(' ')[1], CultureInfo.InvariantCulture)).ToArray();
        Assert.InRange(v[0], 0.3f, 1f);
        Assert.InRange(v[1], 0.3f, 1f);
        Assert.InRange(v[2], 0.2f, 1f);
        Assert.InRange(v[3], 12f, 100f);
        Assert.InRange(v[4], 4f, 4f);
        Assert.InRange(v[5], 0.3f, 1.4f);
    }
}
