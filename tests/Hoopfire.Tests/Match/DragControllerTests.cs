/*
 * Tests the drag controller and the pointer's world point on a bare scene without a match. Each
 * case builds a DragFixture, places the pointer or the tracking point, then either calls the
 * controller directly or sends input and steps a frame. The gap between the two points is the
 * shared idea: its height fills the power bar, and in spinner mode the whole vector goes to the
 * release callback.
 */
using System.Numerics;
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class DragControllerTests
{
    [Fact]
    public void StartingAsksForSixtyFramesAndSetsTheWorldGravity()
    {
        // The hook runs after the controller is added but before the fixture's first step, so
        // gravity has to be read late enough to pick up -15.
        var d = new DragFixture((_, _) => Constant.gravity = -15f);

        Assert.Equal(60, d.F.Runtime.Time.targetFrameRate);
        Assert.Equal(new Vector3(0f, -15f, 0f), d.F.Runtime.Physics.gravity);
        Assert.Equal(0f, d.Bar.value);
        Assert.Equal(DragFixture.PlaneZ, d.Drag.trackingDragPointOriginalZ);
    }

    [Fact]
    public void ThePointerWorldPointLiesOnThePointerPlaneUnderThePointer()
    {
        var d = new DragFixture();
        Assert.Equal(DragFixture.Depth, d.Point.camDistance, 0.0001f);

        d.F.Runtime.Input.Move(new Vector2(DragFixture.CentreX, DragFixture.CentreY));
        Assert.Equal(new Vector3(0f, 0f, DragFixture.PlaneZ), d.Point.pos);
        d.PointAt(new Vector3(1.5f, 2.5f, DragFixture.PlaneZ));

        // No frame passes between moving the pointer and this call, so the point is worked out
        // from the pointer's current place.
        var p = d.Point.GetMousePositionPoint();
        Assert.Equal(1.5f, p.X, 0.001f);
        Assert.Equal(2.5f, p.Y, 0.001f);
        Assert.Equal(DragFixture.PlaneZ, p.Z, 0.001f);
    }

    [Theory]
    [InlineData(0f, 4.455f, 0.99f)]
    [InlineData(0f, 4.50005f, 0.975f)]
    [InlineData(0f, 9f, 0.975f)]
    [InlineData(0f, 2.25f, 0.5f)]
    [InlineData(0.5f, -3f, 0f)]
    [InlineData(0.5f, 0.5075f * 4.5f, 0.5f)]
    [InlineData(0.5f, 0.4925f * 4.5f, 0.5f)]
    [InlineData(0.5f, 0.5085f * 4.5f, 0.5085f)]
    [InlineData(0.5f, 0.4915f * 4.5f, 0.4915f)]
    public void ThePowerBarShowsTheGapAboveTheTrackingPoint(float before, float gap, float shown)
    {
        // The bar shows the gap divided by 4.5, so 2.25 gives 0.5. Past full it shows 0.975, below
        // zero 0, and a change of 0.0075 from the old value is ignored while 0.0085 is taken. The
        // points also differ by 0.7 sideways, which must not count: the slanted distance for 4.455
        // would already be past full.
        var d = new DragFixture();
        d.Bar.value = before;
        d.Tracking.transform.position = new Vector3(0.3f, 1f, DragFixture.PlaneZ);
        d.PointAt(new Vector3(-0.4f, 1f + gap, DragFixture.PlaneZ));

        d.Drag.UpdatePowerBarUI();

        Assert.Equal(shown, d.Bar.value, 0.0005f);
    }

    [Fact]
    public void InSpinnerModeAReleaseReportsTheGapToTheCallback()
    {
        var d = new DragFixture();
        var reports = new List<Vector3>();
        d.Drag.SetOnDragUpCallback(reports.Add);
        d.Drag.SetDragForSpinner(true);
        Assert.True(d.Drag.IsDragForSpinner());
        d.Tracking.transform.position = new Vector3(0f, -1f, DragFixture.PlaneZ);

        var at = d.PixelOf(new Vector3(2f, 3f, DragFixture.PlaneZ));
        d.F.Host.Release(at.X, at.Y);
        d.F.Host.Step();

        // Finger minus tracking point: (2, 3) less (0, -1) gives (2, 4).
        var gap = Assert.Single(reports);
        Assert.Equal(2f, gap.X, 0.001f);
        Assert.Equal(4f, gap.Y, 0.001f);
        Assert.Equal(0f, gap.Z, 0.001f);
    }

    [Fact]
    public void AReleaseOutsideSpinnerModeOrWhileInactiveReportsNothing()
    {
        var d = new DragFixture();
        var reports = new List<Vector3>();
        d.Drag.SetOnDragUpCallback(reports.Add);
        d.F.Host.Release(100f, 100f);
        d.F.Host.Step();
        // Calling the method directly as well covers the path that needs no pointer event.
        d.Drag.GiveUpBall();

        d.Drag.SetDragForSpinner(true);
        d.Drag.active = false;
        d.F.Host.Release(100f, 100f);
        d.F.Host.Step();
        d.Drag.GiveUpBall();

        Assert.Empty(reports);
    }

    [Fact]
    public void ALaterCallbackReplacesTheEarlierOne()
    {
        var d = new DragFixture();
        var first = 0;
        var second = 0;
        d.Drag.SetOnDragUpCallback(_ => first++);
        d.Drag.SetOnDragUpCallback(_ => second++);
        d.Drag.SetDragForSpinner(true);

        d.Drag.GiveUpBall();

        Assert.Equal((0, 1), (first, second));
    }
}
