/*
 * Checks how anchors, pivots, scales and the canvas scaler turn layout units into view pixels.
 * Each case builds a host on a fresh runtime, then a canvas, then elements, and compares
 * UiLayout's computed rectangles with values worked out by hand. The host comes first because it
 * sets the view size that the canvas is fitted to. At 1080 by 1920 one layout unit is one pixel,
 * so most cases use that size to keep the scaler out of the sums.
 */
using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.UI;

public class UiLayoutTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so canvases from one case are not
    /// seen by another.
    /// </summary>
    private readonly Runtime runtime = new(1, _ => { });

    /// <summary>
    /// Size is the span between the anchors plus sizeDelta, and anchoredPosition moves the pivot
    /// from its own share of that span. In the last row the x anchors span 270 to 810, so a zero
    /// delta gives width 540 and the offset of 40 moves the left edge to 310. In the fourth row the
    /// full span less 40 leaves 1040 by 1880, inset by 20 on each side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 490f, 910f, 100f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1040f, 1880f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -30f, 0f, 200f, 0f, 1690f, 1080f, 200f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 100f, 540f, 860f, 100f, 100f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0.5f, 0.5f, 40f, 0f, 0f, 0f, 310f, 0f, 540f, 960f)]
    public void AnElementLandsWhereItsAnchorsPivotPositionAndSizePutIt(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        _ = new HeadlessHost(runtime, 1080, 1920);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0);
        var rect = UiFactory.Element(canvas.transform, "E");
        rect.anchorMin = new(minX, minY);
        rect.anchorMax = new(maxX, maxY);
        rect.pivot = new(pivotX, pivotY);
        rect.anchoredPosition = new(posX, posY);
        rect.sizeDelta = new(sizeX, sizeY);

        AssertRect(new RectangleF(x, y, w, h), UiLayout.ScreenRect(rect));
    }

    [Fact]
    public void AChildIsLaidOutInsideItsParentsRectangle()
    {
        _ = new HeadlessHost(runtime, 1080, 1920);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0);
        var parent = UiFactory.Element(canvas.transform, "Parent");
        parent.pivot = Vector2.Zero;
        // With its pivot at zero the parent covers 100 to 500 on both axes, so the corner child
        // ends at 500 and starts at 450.
        parent.Place(Vector2.Zero, new(100, 100), new(400, 400));
        var corner = UiFactory.Element(parent.transform, "Corner");
        corner.pivot = Vector2.One;
        corner.Place(Vector2.One, Vector2.Zero, new(50, 50));
        var filler = UiFactory.Element(parent.transform, "Filler").Stretch();
        // A negative delta on a stretched element shrinks it about its centre: 400 - 20 = 380,
        // starting 10 inside the parent at 110.
        filler.sizeDelta = new(-20, -20);

        AssertRect(new RectangleF(450, 450, 50, 50), UiLayout.ScreenRect(corner));
        AssertRect(new RectangleF(110, 110, 380, 380), UiLayout.ScreenRect(filler));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 200f, 200f, 50f, 50f)]
    [InlineData(0f, 0f, 0.5f, 100f, 100f, 50f, 50f)]
    [InlineData(1f, 1f, 0.5f, 300f, 300f, 50f, 50f)]
    [InlineData(0.5f, 0.5f, 0f, 300f, 300f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 1.1f, 80f, 80f, 110f, 110f)]
    public void AScaledParentScalesItsChildrenAroundItsOwnPivot(float pivotX, float pivotY, float scale, float x, float y, float w, float h)
    {
        _ = new HeadlessHost(runtime, 1080, 1920);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0);
        var parent = UiFactory.Element(canvas.transform, "Panel");
        parent.pivot = new(pivotX, pivotY);
        // The position follows the pivot, so the unscaled panel covers 100 to 500 in each case and
        // only the fixed point of the scaling differs. With pivot 1 and scale 0.5 the point 500
        // stays put, the panel's near corner moves to 300, and the child of 100 shrinks to 50.
        parent.Place(Vector2.Zero, new(100 + 400 * pivotX, 100 + 400 * pivotY), new(400, 400));
        parent.transform.localScale = new Vector3(scale, scale, 1);
        var child = UiFactory.Element(parent.transform, "Child");
        child.pivot = Vector2.Zero;
        child.Place(Vector2.Zero, Vector2.Zero, new(100, 100));

        AssertRect(new RectangleF(x, y, w, h), UiLayout.ScreenRect(child));
        Assert.Equal(new Vector2(scale, scale), UiLayout.ScreenScale(child));
    }

    [Fact]
    public void ScalesMultiplyDownTheTree()
    {
        _ = new HeadlessHost(runtime, 1080, 1920);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0);
        var outer = UiFactory.Element(canvas.transform, "Outer").Stretch();
        outer.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var inner = UiFactory.Element(outer.transform, "Inner").Stretch();
        inner.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var leaf = UiFactory.Element(inner.transform, "Leaf");
        leaf.Place(new(0.5f, 0.5f), new(400, 0), new(200, 200));

        // The two halves multiply to 0.25, so the offset of 400 becomes 100 and the size of 200
        // becomes 50, half of which is taken off to get from the centre to the corner.
        AssertRect(new RectangleF(540 + 100 - 25, 960 - 25, 50, 50), UiLayout.ScreenRect(leaf));
        Assert.Equal(new Vector2(0.25f, 0.25f), UiLayout.ScreenScale(leaf));
    }

    [Fact]
    public void AScaleOnTheCanvasObjectZoomsTheWholeCanvasAroundTheViewCentre()
    {
        _ = new HeadlessHost(runtime, 540, 960);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0);
        canvas.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var corner = UiFactory.Element(canvas.transform, "Corner");
        corner.pivot = Vector2.Zero;
        corner.Place(Vector2.Zero, Vector2.Zero, new(200, 200));

        // The view fit of 0.5 and the object's own 0.5 combine, so 200 units become 50 pixels. The
        // canvas shrinks to 270 by 480 about the centre (270, 480), which puts its corner at (135,
        // 240).
        AssertRect(new RectangleF(135, 240, 50, 50), UiLayout.ScreenRect(corner));
        AssertRect(new RectangleF(135, 240, 270, 480), UiLayout.ScreenRect(canvas.Rect()));
    }

    [Fact]
    public void ActiveCanvasesAreListedBySortingOrderThenByAge()
    {
        _ = new HeadlessHost(runtime);
        var a = UiFactory.CreateCanvas(runtime, "A", 3);
        var b = UiFactory.CreateCanvas(runtime, "B", 1);
        var c = UiFactory.CreateCanvas(runtime, "C", 3);
        var d = UiFactory.CreateCanvas(runtime, "D", 0);
        UiFactory.CreateCanvas(runtime, "Hidden", 2).gameObject.SetActive(false);
        var order = new List<Canvas>();

        runtime.Feature<UiRegistry>().CanvasesInDrawOrder(order);

        // Lower sorting orders come first, A precedes C because it was created earlier, and the
        // inactive canvas is left out although its order lies between the others.
        Assert.Equal([d, b, a, c], order);
    }

    /// <summary>
    /// The layout size is 1080 by 1920; match 0 takes the width fit and match 1 the height fit. In
    /// between, the logarithms are blended: a 1080 by 1080 view has fits 1 and 0.5625, and halfway
    /// gives their geometric mean 0.75, where a plain average would give 0.78125.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    [InlineData(540, 1920, 0.5f, 0.70710677f)]
    public void TheScalerBlendsWidthAndHeightFitsInLogSpace(int width, int height, float match, float expected)
    {
        _ = new HeadlessHost(runtime, width, height);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0, match);

        Assert.Equal(expected, canvas.GetComponent<CanvasScaler>()!.scaleFactor, 4);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 440f, 0f, 100f, 50f)]
    [InlineData(1080, 1080, 0.5f, 930f, 0f, 150f, 75f)]
    [InlineData(1080, 1080, 0f, 880f, 0f, 200f, 100f)]
    public void CanvasUnitsAreScaledIntoViewPixels(int width, int height, float match, float x, float y, float w, float h)
    {
        _ = new HeadlessHost(runtime, width, height);
        var canvas = UiFactory.CreateCanvas(runtime, "Canvas", 0, match);
        var rect = UiFactory.Element(canvas.transform, "TopRight");
        rect.pivot = new(1, 0);
        // Anchor and pivot share the same corner, so the element stays against the right edge at
        // any factor. At 0.75 it is 150 wide and starts at 1080 - 150 = 930.
        rect.Place(new(1, 0), Vector2.Zero, new(200, 100));

        AssertRect(new RectangleF(x, y, w, h), UiLayout.ScreenRect(rect));
    }

    /// <summary>
    /// Compares to three decimals, since scales such as 1.1 have no exact float value.
    /// </summary>
    private static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
