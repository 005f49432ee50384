/*
 * Checks a fade that a named animator trigger starts. Both tests build an AnimationRig, set a
 * trigger on its Animator, step the host and read the image's alpha along with the onFinished
 * callback. Frames last 1/60 s, so a duration turns directly into a frame count.
 */
using Hoopfire.Engine.Animation;

namespace Hoopfire.Tests.Engine.Animation;

public class FadeAnimationTests
{
    [Fact]
    public void ATriggerFadesTheOverlayInOnceAndCallsBackOnceAtTheEnd()
    {
        var rig = new AnimationRig();
        var fade = rig.Add<FadeAnimation>();
        fade.duration = 0.5f;
        var finishedAt = new List<long>();
        fade.onFinished = () => finishedAt.Add(rig.Host.Frame);
        rig.Image.color = rig.Image.color.WithAlpha(0);
        rig.Host.Step();

        rig.Animator.SetTrigger("FadeOut");
        var alphas = rig.Record(10, () => rig.Image.color.a);
        // The second firing lands ten frames into a thirty-frame fade. It must be used up without
        // restarting the fade, or the alphas would drop back and a second callback would come.
        rig.Animator.SetTrigger("FadeOut");
        alphas.AddRange(rig.Record(50, () => rig.Image.color.a));

        Assert.Single(finishedAt);
        // One settling step came before the trigger, so subtracting it leaves 0.5 * 60 = 30
        // frames, give or take one.
        Assert.InRange(finishedAt[0] - 1, 29, 31);
        Assert.False(rig.Animator.ConsumeTrigger("FadeOut"));
        Assert.True(alphas[0] is > 0f and < 0.1f);
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        Assert.Equal(1f, alphas[^1]);
        Assert.Equal(0.2f, rig.Image.color.r);
    }

    [Fact]
    public void NothingHappensWithoutTheTriggerAndALaterFiringPlaysAgain()
    {
        var rig = new AnimationRig();
        var fade = rig.Add<FadeAnimation>();
        fade.triggerName = "FadeIn";
        fade.fromAlpha = 1;
        fade.toAlpha = 0;
        fade.duration = 0.25f;
        var finished = 0;
        fade.onFinished = () => finished++;

        rig.Animator.SetTrigger("FadeOut");
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(1f, rig.Image.color.a);
        Assert.Equal(0, finished);

        rig.Animator.SetTrigger("FadeIn");
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(0f, rig.Image.color.a);
        rig.Animator.SetTrigger("FadeIn");
        rig.Host.Step();
        Assert.True(rig.Image.color.a > 0.9f);
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(2, finished);
        // This component listens for "FadeIn", so the other trigger is still waiting to be
        // consumed.
        Assert.True(rig.Animator.ConsumeTrigger("FadeOut"));
    }
}
