/*
 * Checks the two effects of the flash component, both driven by animator parameters. A float
 * parameter blends a material's emission and a graphic's colour toward the flash look, and a bool
 * parameter makes text blink. The tests set the parameter, step the host and read the colours
 * back.
 */
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Animation;

public class FlashAnimationTests
{
    /// <summary>
    /// At level 0.25, red is 0.1 + 0.25 * (1 - 0.1) = 0.325 and blue is 0.4 + 0.25 * (1 - 0.4) =
    /// 0.55. Levels outside 0 to 1 give the same result as the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f, 0f, 0.4f)]
    [InlineData(0f, 0.1f, 0f, 0.4f)]
    [InlineData(0.25f, 0.325f, 0.125f, 0.55f)]
    [InlineData(0.5f, 0.55f, 0.25f, 0.7f)]
    [InlineData(1f, 1f, 0.5f, 1f)]
    [InlineData(1.5f, 1f, 0.5f, 1f)]
    public void TheFlashLevelBlendsEmissionAndColourTowardTheFlashLook(float level, float emissionRed, float emissionGreen, float colourBlue)
    {
        var rig = new AnimationRig();
        var material = new Material("cover") { emission = new Color(0.1f, 0f, 0f) };
        var flash = rig.Add<FlashAnimation>();
        flash.material = material;
        flash.flashEmission = new Color(1f, 0.5f, 0f);
        flash.graphic = rig.Image;
        rig.Image.color = new Color(0.4f, 0.4f, 0.4f, 0.8f);
        rig.Host.Step();

        rig.Animator.SetFloat("flash", level);
        rig.Host.Step();

        Assert.Equal(emissionRed, material.emission.r, 4);
        Assert.Equal(emissionGreen, material.emission.g, 4);
        Assert.Equal(colourBlue, rig.Image.color.b, 4);
        Assert.Equal(0.8f, rig.Image.color.a);
    }

    [Fact]
    public void TheWarningFlagBlinksBetweenTheNormalAndWarningLooksUntilItClears()
    {
        var rig = new AnimationRig();
        var text = rig.Object.AddComponent<TextMesh>();
        text.color = Color.white;
        var flash = rig.Add<FlashAnimation>();
        flash.blinkParameter = "flash2";
        flash.textMesh = text;
        flash.warningColor = new Color(1f, 0f, 0f);
        flash.blinkInterval = 0.25f;
        rig.Host.Step();

        rig.Animator.SetBool("flash2", true);
        var greens = rig.Record(60, () => text.color.g);
        rig.Animator.SetBool("flash2", false);
        rig.Host.Step();

        // An interval of 0.25 s is 15 frames, and the warning look comes first, so green starts at
        // 0.
        Assert.Equal(Enumerable.Repeat(0f, 15), greens.Take(15));
        Assert.Equal(Enumerable.Repeat(1f, 15), greens.Skip(15).Take(15));
        Assert.Equal(0f, greens[30]);
        // A fifth interval would open with the warning colour here, so white proves the flag ended
        // the blinking.
        Assert.Equal(Color.white, text.color);
    }
}
