using System.Globalization;
using Hoopfire.Lab;

namespace Hoopfire.Tests.Lab;

public sealed class ThrowLabTests
{
    private static readonly string[] Figures =
        ["first_throw_make_rate", "later_throw_make_rate", "worst_rack_ball_make_rate", "length_window_pct", "angle_window_deg", "flight_s"];

    /// <summary>A short lab on coarse scans, spread over two workers that each load their own copy of the game.</summary>
    [Fact]
    public void TheLabPrintsItsSixFiguresInOrder()
    {
        var output = new StringWriter();

        var code = ThrowLabRunner.Run(new ThrowLabOptions { Throws = 6, Seed = 3 }, new LabScans(0.2f, 0.6f, 0.02f, 2f, 4f), 2, output);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Figures, lines.Select(l => l.Split(' ')[0]));
        var values = lines.Select(l => float.Parse(l.Split(' ')[1], CultureInfo.InvariantCulture)).ToArray();
        Assert.All(values[..3], v => Assert.InRange(v, 0f, 1f));
    }
}
