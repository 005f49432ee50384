using System.Numerics;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>The throw planner's band of scoring gaps, which the power bar's sweet zone shows.</summary>
public sealed class ThrowPlannerTests
{
    private static readonly float Opening = CourtLayout.RimRadius - CourtLayout.RimTube - CourtLayout.BallRadius;

    /// <summary>
    /// The band's two edges, halved side by side, are the upward gaps aimed at the near and the far edge of the rim
    /// one by one; a ball and rim moved sideways together or apart give the same band, which is why a sliding hoop
    /// needs no new plan. A ball past the rim or one that no gap lifts high enough has no band.
    /// </summary>
    [Theory]
    [InlineData(0f, 23f, -6.5f, true)]
    [InlineData(-1.2f, 22.95f, -6.9f, true)]
    [InlineData(1.4f, 25.5f, -5.8f, true)]
    [InlineData(0.3f, 30f, -3f, true)]
    [InlineData(0f, 23f, 0.5f, false)]
    [InlineData(0f, -400f, -6.5f, false)]
    public void TheBandsEdgesAreTheGapsAimedAtTheRimsEdges(float x, float y, float z, bool reachable)
    {
        var planner = new ThrowPlanner(BallFactory.Mass, BallFactory.Drag);
        var ball = new Vector3(x, y, z);
        var rim = CourtLayout.RimCenter;

        var band = planner.ScoringGaps(ball, rim, Opening);
        var near = planner.GapFor(ball, rim - new Vector3(0f, 0f, Opening), 0f);
        var far = planner.GapFor(ball, rim + new Vector3(0f, 0f, Opening), 0f);

        Assert.Equal(reachable, band is not null);
        Assert.Equal(near is { } low && far is { } high ? (low.Y, high.Y) : null, band);
        Assert.Equal(band, planner.ScoringGaps(ball + new Vector3(2.5f, 0f, 0f), rim - new Vector3(1.7f, 0f, 0f), Opening));
        Assert.True(band is not { } gaps || gaps.Low < gaps.High, $"the band {band} is empty");
    }
}
