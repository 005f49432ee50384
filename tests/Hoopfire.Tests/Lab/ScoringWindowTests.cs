/*
 * Checks how rows of hits and misses are reduced to a window of throw lengths and to a count of
 * sure angle steps.
 */
using Hoopfire.Lab;

namespace Hoopfire.Tests.Lab;

public sealed class ScoringWindowTests
{
    // Lengths 0.30, 0.31, ... : '#' scores, '.' misses.
    [Theory]
    [InlineData("..........", null, null)]
    [InlineData("...###....", 0.33f, 0.35f)]
    [InlineData("..##.###..", 0.32f, 0.37f)]
    [InlineData("##..####..", 0.34f, 0.37f)]
    [InlineData("#..#####.#", 0.33f, 0.39f)]
    [InlineData("#.........", 0.30f, 0.30f)]
    public void TheWidestWindowBridgesMissBandsOfUpToTwoPerCentOfItsLength(string scan, float? low, float? high)
    {
        // With these numbers a single miss is bridged and two in a row are not: "..##.###.." joins
        // across 0.34 into 0.32 to 0.37, while "##..####.." keeps only 0.34 to 0.37.
        var window = ScoringWindow.Widest([.. scan.Select(c => c == '#')], 0.30f, 0.01f, 0.034f);

        Assert.Equal(low is null, window is null);
        if (window is { } w)
        {
            Assert.Equal(low!.Value, w.Low, 0.0001f);
            Assert.Equal(high!.Value, w.High, 0.0001f);
        }
    }

    /// <summary>
    /// The aim is the middle of the nine samples. In "..####..." it has two hits on one side and
    /// one on the other, giving 1; a miss at the aim gives 0 whatever lies around it.
    /// </summary>
    [Theory]
    [InlineData("....#....", 0)]
    [InlineData("...###...", 1)]
    [InlineData("..####...", 1)]
    [InlineData(".#######.", 3)]
    [InlineData("#########", 4)]
    [InlineData("###.#####", 0)]
    [InlineData("###...###", 0)]
    public void TheSureAngleIsTheNarrowerSideOfTheRunAroundTheAim(string scan, int steps) =>
        Assert.Equal(steps, ScoringWindow.SureSteps([.. scan.Select(c => c == '#')]));
}
