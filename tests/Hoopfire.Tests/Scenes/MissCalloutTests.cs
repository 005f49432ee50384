/*
 * Plays a real match through GameSceneRig and reads the alpha of the MissCallout text to tell
 * whether the call is showing.
 */
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Scenes;

public sealed class MissCalloutTests
{
    [Fact]
    public void AMissShowsItsCallForUnderASecondAndOnlyAMissDoes()
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        var call = rig.Runtime.Find("MissCallout")!.GetComponent<Text>()!;

        // The basket comes before any miss, so the alpha read after it shows what a score alone
        // does.
        rig.Match.IncreaseScore(true);
        rig.Host.Step();
        var afterBasket = call.color.a;
        rig.Match.MissedScore();
        rig.Host.Step();
        var shown = call.color.a;
        rig.Host.StepSeconds(1f);

        Assert.Equal(0f, afterBasket);
        Assert.True(shown > 0.9f, "the miss was not called: " + shown);
        Assert.Equal(0f, call.color.a);
    }

    [Fact]
    public void APanelOverTheCourtPutsTheCallAwayAtOnce()
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        var call = rig.Runtime.Find("MissCallout")!.GetComponent<Text>()!;

        rig.Match.MissedScore();
        rig.Host.Step();
        // One frame after a miss the call is still near full alpha, so a zero here cannot come
        // from its ordinary fading.
        rig.Match.ConfirmQuit();
        rig.Host.Step();

        Assert.Equal(0f, call.color.a);
    }
}
