/*
 * Checks a scale pulse that runs while an animator flag is set, by recording the object's scale
 * frame by frame before and after the flag clears.
 */
using System.Numerics;
using Hoopfire.Engine.Animation;

namespace Hoopfire.Tests.Engine.Animation;

public class PulseAnimationTests
{
    [Fact]
    public void TheIconBeatsWhileTheFlagIsSetAndRestsAtItsOwnScaleAfterTheLastBeat()
    {
        var rig = new AnimationRig();
        var rest = new Vector3(2f, 2f, 1f);
        rig.Object.transform.localScale = rest;
        var pulse = rig.Add<PulseAnimation>();
        pulse.amplitude = 0.25f;
        pulse.period = 0.5f;
        rig.Host.Step();

        rig.Animator.SetBool("adding", true);
        var beating = rig.Record(40, () => rig.Object.transform.localScale.X);
        rig.Animator.SetBool("adding", false);
        var ending = rig.Record(30, () => rig.Object.transform.localScale.X);

        // The peak is 2 * (1 + 0.25) = 2.5, halfway through a 30-frame beat, near index 14.
        Assert.InRange(beating.Max(), 2.49f, 2.5f);
        Assert.InRange(beating.Min(), 2f, 2.01f);
        Assert.InRange(beating.IndexOf(beating.Max()), 13, 15);
        // The flag clears ten frames into the second beat, whose remaining twenty frames must
        // still play.
        Assert.Contains(ending.Take(20), s => s > 2.1f);
        Assert.Equal(rest, rig.Object.transform.localScale);
        Assert.Equal(2f, ending[^1]);
    }
}
