/*
 * Checks how CrowdCheer turns a score result into excitement, and how excitement moves the fans'
 * picture through the material's ripple. The first test reads excitement straight after Show, with
 * no frame run; the second steps frames to follow the rise and the return to rest.
 */
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Scenes;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Scenes;

public sealed class CrowdCheerTests
{
    /// <summary>
    /// The dunk rows fit 0.65 plus 0.12 for each streak step after the first, held at 1: a streak
    /// of 3 gives 0.89, while 6 would give 1.25 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(ScoreKind.Basket, 1, 0.45f)]
    [InlineData(ScoreKind.Dunk, 1, 0.65f)]
    [InlineData(ScoreKind.Dunk, 3, 0.89f)]
    [InlineData(ScoreKind.Dunk, 6, 1f)]
    [InlineData(ScoreKind.FireOut, 0, -0.4f)]
    [InlineData(ScoreKind.StreakBroken, 0, 0f)]
    public void TheCrowdRisesWithTheBasketAndSlumpsAtAMiss(ScoreKind kind, int streak, float expected)
    {
        var crowd = Crowd(out _);

        crowd.Show(new ScoreResult(kind, 0, 0, new ScoreTally(0, streak, 0, 0), false));

        Assert.Equal(expected, crowd.excitement, 3);
    }

    [Fact]
    public void AFansRiseOnABasketLiftsTheirPictureThenTheySitDownAgain()
    {
        var crowd = Crowd(out var fixture);
        fixture.Host.StepSeconds(1f);
        var idle = crowd.fans!.ripple;

        crowd.Show(new ScoreResult(ScoreKind.Dunk, 0, 0, new ScoreTally(0, 4, 0, 0), false));
        var lifts = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            fixture.Host.Step();
            lifts.Add(crowd.fans.ripple.W);
        }

        fixture.Host.StepSeconds(3f);

        Assert.Equal(0f, idle.W);
        Assert.True(idle.X > 0f, "the idle crowd does not bob");
        // The minimum is tested, so the lift must show from the first frame after the dunk and
        // last through all 30.
        Assert.True(lifts.Min() > 0.005f, "the fans did not rise: " + lifts.Min());
        // Exact zeros: the excitement has to reach rest within the wait, not merely come close to
        // it.
        Assert.Equal(0f, crowd.excitement);
        Assert.Equal(0f, crowd.fans.ripple.W);
    }

    /// <summary>
    /// The material is assigned before the first frame is stepped; the fixture is handed out for
    /// tests that need to run frames.
    /// </summary>
    private static CrowdCheer Crowd(out RuntimeFixture fixture)
    {
        fixture = new RuntimeFixture();
        fixture.Runtime.Draws = true;
        var crowd = fixture.Runtime.CreateObject("Crowd").AddComponent<CrowdCheer>();
        crowd.fans = new Material("Fans");
        return crowd;
    }
}
