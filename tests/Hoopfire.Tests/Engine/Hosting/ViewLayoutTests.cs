/*
 * Checks how ViewLayout fits a 9:16 view into a window and maps window points into it.
 */
using System.Numerics;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class ViewLayoutTests
{
    /// <summary>
    /// For 1280×1024 the height limits: 1024 × 9 / 16 = 576 wide, leaving (1280 - 576) / 2 = 352 at
    /// each side. An empty window still gives a 1×1 view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(300, 960, 0, 213, 300, 533)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void ThePortraitViewIsTheLargestThatFitsCentredInTheWindow(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new ViewLayout(x, y, width, height), ViewLayout.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(352f, 0f, 0f, 0f, true)]
    [InlineData(927f, 1023f, 575f, 1023f, true)]
    [InlineData(351f, 500f, -1f, 500f, false)]
    [InlineData(928f, 500f, 576f, 500f, false)]
    public void WindowPointsBecomeViewPixelsAndTheBarsAreOffTheView(float windowX, float windowY, float viewX, float viewY, bool onView)
    {
        // The view covers window columns 352 to 927, so 927 maps to the last pixel, 575, and 928
        // to 576, already off it.
        var layout = ViewLayout.Fit(1280, 1024);

        var point = layout.ToView(new Vector2(windowX, windowY));

        Assert.Equal(new Vector2(viewX, viewY), point);
        Assert.Equal(onView, layout.Contains(point));
    }
}
