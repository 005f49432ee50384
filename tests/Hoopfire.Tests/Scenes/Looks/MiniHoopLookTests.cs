/*
 * Throws one missing shot in the mini hoop game and compares the power bar's fill before it, at
 * release and afterwards.
 */
using Hoopfire.Engine.UI;
using Hoopfire.Tests.Progress;

namespace Hoopfire.Tests.Scenes.Looks;

public sealed class MiniHoopLookTests
{
    [Fact]
    public void ThePowerBarShowsItsFillRoundAThrowAndAFreshTryStartsWithItFadedWhileItsValueStays()
    {
        var rig = new MiniHoopRig();
        var bar = rig.Game.powerBarPn!.GetComponentsInChildren<Slider>()[0];
        var fill = bar.transform.Find("Fill")!.gameObject.GetComponent<Image>()!;
        rig.Game.Ready();
        rig.Host.Step();
        var beforeThrow = fill.color.a;

        rig.Throw(MiniHoopRig.MissingSweep, 8);
        var afterRelease = fill.color.a;
        // Long enough for the next try to begin, which hides the fill through its alpha and leaves
        // the slider's value alone.
        rig.Seconds(1.5f);

        Assert.Equal(0f, beforeThrow);
        Assert.Equal(1f, afterRelease);
        Assert.Equal(0f, fill.color.a);
        Assert.True(bar.value > 0f, "the bar lost the value of the last throw");
    }
}
