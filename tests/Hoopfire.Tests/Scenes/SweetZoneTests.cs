using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Tests.Scenes;

/// <summary>The power bar's band of strengths where the held ball's throw would go in, on the real court.</summary>
public sealed class SweetZoneTests
{
    /// <summary>
    /// On the last frame before the release the band holds the bar's value of a flick that drops cleanly through
    /// the rim, and lies above the value of one that falls short; it shows only while a ball is held.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f, true)]
    [InlineData(0.35f, true)]
    [InlineData(0.25f, false)]
    public void TheBandHoldsTheStrengthOfACleanThrowAtTheRelease(float fractionOfHeight, bool clean)
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        var band = rig.Runtime.Find("PowerBar")!.transform.Find("SweetZone")!;
        var bar = rig.Match.dragController.powerBar;
        Assert.False(band.gameObject.activeSelf);
        var start = rig.PixelOf("Ball3");
        var end = start - new System.Numerics.Vector2(0f, rig.Runtime.Screen.height * fractionOfHeight);

        rig.Host.Press(start.X, start.Y);
        rig.Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            var at = System.Numerics.Vector2.Lerp(start, end, i / 8f);
            rig.Host.Move(at.X, at.Y);
            rig.Host.Step();
        }

        var rect = band.gameObject.GetComponent<RectTransform>()!;
        var (low, high, value) = (rect.anchorMin.X, rect.anchorMax.X, bar.value);
        Assert.True(band.gameObject.activeSelf);
        rig.Host.Release(end.X, end.Y);
        rig.Host.Step();
        rig.Host.StepSeconds(3f);

        Assert.Equal(clean, value >= low && value <= high);
        Assert.Equal(clean, rig.Match.dunkTime == 1);
        Assert.True(clean || value < low, $"a short flick's {value} lies above the band {low}..{high}");
        Assert.False(band.gameObject.activeSelf);
    }

    /// <summary>
    /// The band of a ball held still is planned for the tuning as it stands: a stronger forward push from the tuning
    /// panel moves it at once, and the old tuning brings the old band back.
    /// </summary>
    [Fact]
    public void TheBandOfAStillBallFollowsTheTuning()
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        var rect = rig.Runtime.Find("PowerBar")!.transform.Find("SweetZone")!.gameObject.GetComponent<RectTransform>()!;
        var start = rig.PixelOf("Ball3");
        rig.Host.Press(start.X, start.Y);
        rig.Host.Step();
        rig.Host.Move(start.X, start.Y - rig.Runtime.Screen.height * 0.1f);
        rig.Host.Step(2);
        var planned = (rect.anchorMin.X, rect.anchorMax.X);
        var forward = Constant.xStrength;
        try
        {
            Constant.xStrength = forward * 1.2f;
            rig.Host.Step();
            var stronger = (rect.anchorMin.X, rect.anchorMax.X);
            Constant.xStrength = forward;
            rig.Host.Step();

            Assert.True(stronger.Item1 < planned.Item1 && stronger.Item2 < planned.Item2, $"the band {planned} did not come down to {stronger}");
            Assert.Equal(planned, (rect.anchorMin.X, rect.anchorMax.X));
        }
        finally
        {
            Constant.xStrength = forward;
        }
    }
}
