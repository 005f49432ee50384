/*
 * Checks that an animator float sets both the height and the opacity of a label. One test uses the
 * rig's UI image, the other a plain object that is handed the rig's animator.
 */
using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Animation;

public class RiseFadeAnimationTests
{
    /// <summary>
    /// With the value at 0.75, y is 100 - 0.25 * 100 = 75 and alpha is 0.6 * 0.75 = 0.45. A
    /// negative value counts as zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 0.6f)]
    [InlineData(0.75f, 75f, 0.45f)]
    [InlineData(0.5f, 50f, 0.3f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.02f, 0f, 0f)]
    public void TheLabelRisesAndFadesAsTheValueRunsDown(float plus, float y, float alpha)
    {
        var rig = new AnimationRig();
        rig.Image.color = rig.Image.color.WithAlpha(0.6f);
        var rise = rig.Add<RiseFadeAnimation>();
        rise.riseDistance = 100f;
        rig.Host.Step();

        // Passing through 0.3 first shows that the pose follows from the current value and does
        // not build up over frames.
        rig.Animator.SetFloat("plus", 0.3f);
        rig.Host.Step();
        rig.Animator.SetFloat("plus", plus);
        rig.Host.Step();

        Assert.Equal(new Vector2(0, y), rig.Image.Rect().anchoredPosition);
        Assert.Equal(alpha, rig.Image.color.a, 4);
    }

    [Fact]
    public void AnObjectOutsideTheUiRisesAlongItsParentsUpAxis()
    {
        var rig = new AnimationRig();
        var label = rig.Runtime.CreateObject("Plus3D");
        label.transform.localPosition = new Vector3(1, 2, 3);
        label.AddComponent<RiseFadeAnimation>().animator = rig.Animator;
        rig.Host.Step();

        rig.Animator.SetFloat("plus", 0.25f);
        rig.Host.Step();

        // Here the rise adds to y, while in the UI it lowers y.
        Assert.Equal(new Vector3(1, 2 + 60, 3), label.transform.localPosition);
    }
}
