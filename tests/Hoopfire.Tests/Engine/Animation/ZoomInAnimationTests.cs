/*
 * Checks that a panel found at zero scale zooms up to full size, whether it was shrunk while
 * hidden or while shown. The tests set the scale by hand, step the host and record the scale after
 * each frame. Centre supplies the panel's middle on screen, which must stay put during the growth.
 */
using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Animation;

public class ZoomInAnimationTests
{
    [Fact]
    public void APanelShownAtZeroScaleGrowsPastFullSizeAndSettlesAtExactlyOne()
    {
        var rig = new AnimationRig();
        var zoom = rig.Add<ZoomInAnimation>();
        rig.Object.SetActive(false);
        rig.Host.Step();
        // Taken at full size, before the shrink, as the reference for the later centres.
        var centre = Centre(rig.Image);

        rig.Object.transform.localScale = Vector3.Zero;
        rig.Object.SetActive(true);
        var centres = new List<Vector2>();
        var sizes = rig.Record(30, () =>
        {
            centres.Add(Centre(rig.Image));
            return rig.Object.transform.localScale.X;
        });

        var peak = sizes.Max();
        Assert.InRange(peak, 1.03f, 1.15f);
        Assert.InRange(sizes.IndexOf(peak), 8, 14);
        // The search is for exactly 1, so a zoom that stops merely close to full size fails. Index
        // 14 to 16 is about a quarter of a second.
        Assert.InRange(sizes.IndexOf(1f), 14, 16);
        Assert.All(sizes.Skip(16), s => Assert.Equal(1f, s));
        Assert.Equal(Vector3.One, rig.Object.transform.localScale);
        Assert.False(zoom.isPlaying);
        Assert.All(centres.Skip(1), c => Assert.Equal(centre, c));
    }

    [Fact]
    public void APanelAtFullSizeIsLeftAloneAndAPanelShrunkWhileShownZoomsAgain()
    {
        var rig = new AnimationRig();
        rig.Add<ZoomInAnimation>();
        rig.Object.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);

        var untouched = rig.Record(20, () => rig.Object.transform.localScale.X);
        rig.Object.transform.localScale = Vector3.Zero;
        var regrown = rig.Record(20, () => rig.Object.transform.localScale.X);

        // A scale of 1.5 is neither zoomed nor pulled back to 1.
        Assert.All(untouched, s => Assert.Equal(1.5f, s));
        Assert.True(regrown[0] is > 0f and < 0.5f);
        Assert.Equal(1f, regrown[^1]);
    }

    /// <summary>
    /// Rounds to three decimals so that float noise from scaling does not break the exact
    /// comparison.
    /// </summary>
    private static Vector2 Centre(Image image)
    {
        var r = UiLayout.ScreenRect(image.Rect());
        return new Vector2(MathF.Round(r.X + r.Width / 2, 3), MathF.Round(r.Y + r.Height / 2, 3));
    }
}
