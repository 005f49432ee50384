/*
 * Sends pointer sweeps through MiniHoopRig and lets the simulation decide what follows, from the
 * ball at rest to a collected prize. Because results arrive after a varying number of frames, the
 * tests wait on a condition with a time limit and compare positions and durations to ranges. The
 * outcome is then read from the panels, the store and the play gate. The helpers at the end work
 * out from the wheel's rotation which segment the pointer should have named.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Progress;

/// <summary>Whole visits played through the pointer on the real physics: the throw, the wheel's spin and the prize.</summary>
public sealed class MiniHoopPlayTests
{
    /// <summary>
    /// Eight equal segments share the 360 degrees.
    /// </summary>
    private const float SegmentDegrees = 45f;

    [Fact]
    public void TheBallRestsOnItsTeeAtTheShootingSpot()
    {
        var rig = new MiniHoopRig();

        // Long enough for an unsupported ball to drop and be counted as a miss, even though nobody
        // has touched it.
        rig.Seconds(2f);

        var ball = Assert.Single(rig.Balls);
        Assert.InRange(Vector3.Distance(MiniHoopLayout.BallSpot, ball.transform.position), 0f, 0.01f);
        Assert.False(MiniHoopRig.Shown(rig.Game.gameOverPn));
    }

    [Fact]
    public void AShortThrowFallsThroughTheCourtPlaneAndCountsAsAMiss()
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();

        rig.Throw(MiniHoopRig.MissingSweep, 8);

        rig.Until(() => MiniHoopRig.Shown(rig.Game.gameOverPn), 6f);
        Assert.Equal(0, rig.Store.GetInt("ScoreMiniHoop"));
        Assert.False(PrefsUtil.IsAvailableToPlayMiniHoop());
        Assert.False(MiniHoopRig.Shown(rig.Game.winCanvas));
    }

    [Theory]
    [InlineData(0f, 900f)]
    [InlineData(3000f, 500f)]
    [InlineData(-3000f, 500f)]
    [InlineData(0f, 3000f)]
    public void AFlickThatSendsTheBallOutOfTheBoothCountsAsAMiss(float sideways, float up)
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();
        var ball = rig.Balls[0];
        var at = Camera.Main(rig.Runtime)!.WorldToScreenPoint(ball.transform.position);

        // Screen y grows downward, so an upward flick has a negative y. Starting at the ball's
        // projected position makes the sweep take hold of the ball.
        rig.Sweep(new Vector2(at.X, at.Y), new Vector2(sideways, -up), 3);

        // The limit is longer than for the short throw because these balls can fly far before they
        // count as missed.
        rig.Until(() => MiniHoopRig.Shown(rig.Game.gameOverPn), 20f);
        Assert.False(PrefsUtil.IsAvailableToPlayMiniHoop());
        Assert.Equal(0, rig.Store.GetInt("ScoreMiniHoop"));
        Assert.Empty(rig.Balls);
    }

    [Fact]
    public void ASweepUpThrowsTheBallHigherThanTheHoopAndTowardIt()
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();
        var ball = rig.Balls[0];

        rig.Throw(MiniHoopRig.HighSweep, 8);

        Assert.True(ball.throwed);
        var peak = 0f;
        // The condition also records the highest point as the wait runs. It ends once the ball is
        // deeper than the rim, which proves the throw went toward the hoop.
        rig.Until(() =>
        {
            peak = MathF.Max(peak, ball.transform.position.Y);
            return ball.transform.position.Z > MiniHoopLayout.RimCenter.Z;
        }, 4f);
        Assert.True(peak > MiniHoopLayout.RimCenter.Y + 1f, "the ball rose to " + peak);
    }

    [Theory]
    [InlineData(0f, -150f, 1)]
    [InlineData(120f, -40f, 1)]
    [InlineData(-160f, 160f, -1)]
    [InlineData(0f, -320f, 1)]
    public void AScoredShotWinsASpinThatStopsOnTheSegmentUnderThePointerAndPaysIt(float flickX, float flickY, int direction)
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();
        rig.ThrowIntoHoop();
        rig.Until(() => rig.Drag.IsDragForSpinner(), 6f);
        Assert.Equal(1, rig.Store.GetInt("ScoreMiniHoop"));

        var centre = Camera.Main(rig.Runtime)!.WorldToScreenPoint(MiniHoopLayout.WheelCenter);
        // The wheel is gripped 60 pixels right of its centre, so the vertical part of the flick
        // sets the turn: upward (negative y) gives direction 1, downward gives -1.
        rig.Sweep(new Vector2(centre.X + 60f, centre.Y), new Vector2(flickX, flickY), 6);
        Assert.True(rig.Game.rotated);
        Assert.Equal(direction, rig.Game.forceDirection);
        // The wheel needs some driven frames before the sign of its angular velocity means
        // anything.
        rig.Seconds(0.3f);
        Assert.Equal(direction, MathF.Sign(rig.Game.spinnerRg!.angularVelocity.Z));
        // The spin has two timed phases: driven until the force is used up, then coasting until
        // the reward panel shows.
        var drive = rig.Until(() => rig.Game.forceStr <= 0f, 10f);
        var coast = rig.Until(() => MiniHoopRig.Shown(rig.Game.rewardPn), 12f);

        Assert.InRange(coast, 1.5f, 8f);
        Assert.InRange(drive, 0.5f, 6f);
        AssertPointerNamesTheSegmentItPointsAt(rig);
        var part = rig.Pointer.wheelPart!;
        // Taken before Collect, so the prize can be checked as an addition to the old totals.
        var (coins, dollars) = (rig.Store.GetInt("Coin"), rig.Store.GetInt("Dollar"));
        rig.Game.Collect();
        switch (part.wheelPartType)
        {
            case WheelPartType.Coin:
                Assert.Equal(coins + part.amount, rig.Store.Saved["Coin"]);
                break;
            case WheelPartType.Dollar:
                Assert.Equal(dollars + part.amount, rig.Store.Saved["Dollar"]);
                break;
            default:
                // A ball prize is stored as 1 under its own number, and that number is also what
                // slot 3 now has selected.
                Assert.Equal(1, rig.Store.Saved[rig.Store.GetInt("SelectedBall3").ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                break;
        }

        // The gate closed when the basket was scored, so the spin has used up a little of the four
        // hours; 3.99 allows 36 seconds.
        var gate = new DateTime(PrefsUtil.GetNextTimePlayMiniHoop(), DateTimeKind.Local) - rig.Clock.Now;
        Assert.InRange(gate.TotalHours, 3.99, 4.0);
    }

    // The pointer stands at the top; segment n is centred (n - 1) × 45 degrees clockwise from it when the wheel is at
    // rest at zero. Within a peg's width of a boundary either neighbour may be the one recorded.
    private static void AssertPointerNamesTheSegmentItPointsAt(MiniHoopRig rig)
    {
        var q = rig.Game.spinnerRg!.transform.localRotation;
        // For a turn about z alone, the angle is twice atan2(z, w). A quarter turn gives 90
        // degrees, two steps, and so Segment3.
        var turned = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        var steps = turned / SegmentDegrees;
        var nearest = (int)MathF.Round(steps);
        var fromCentre = MathF.Abs(steps - nearest) * SegmentDegrees;
        var names = new List<string> { SegmentName(nearest) };
        // Past 20 degrees from the centre, the neighbour on that side is accepted too. At 111
        // degrees the nearest step is 2 with 21 degrees left over, so Segment3 and Segment4 both
        // pass.
        if (fromCentre > SegmentDegrees / 2f - 2.5f)
        {
            names.Add(SegmentName(nearest + MathF.Sign(steps - nearest)));
        }

        Assert.Contains(rig.Pointer.wheelPart!.gameObject.name, names);
    }

    /// <summary>
    /// The double remainder keeps negative turns in range: -1 becomes 7 and names Segment8.
    /// </summary>
    private static string SegmentName(int steps) => "Segment" + ((((steps % 8) + 8) % 8) + 1);
}
