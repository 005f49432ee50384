/*
 * Checks when the physics reports a trigger entry: once for a crossing, to both objects involved,
 * in crossing order, and not again while a body rests or wakes inside. Each test builds a
 * PhysicsStage whose recipe runs inside the constructor, so the locals the recipe captures are
 * filled before the first step. The stage's host then runs frames, and the entries collected by
 * ContactLog components are compared with the expected counts, tags or order.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class TriggerEnterTests
{
    /// <summary>
    /// The ball starts at 12 and drops about 24 units in 1.5 seconds, with no floor to stop it, so
    /// it has passed the gate at 10 long before the checks.
    /// </summary>
    [Fact]
    public void ABallFallingThroughAGateEntersItOnceAndBothSidesHearIt()
    {
        ContactLog? gateLog = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            gateLog = s.Gate(10f, "ScoreCheck").gameObject.AddComponent<ContactLog>();
            ball = s.Ball(new Vector3(0, 12, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });

        stage.Host.StepSeconds(1.5f);

        var ballLog = ball!.GetComponent<ContactLog>()!;
        Assert.Equal(1, ballLog.TriggersTagged("ScoreCheck"));
        Assert.Single(gateLog!.Triggers);
        Assert.Same(ball.GetComponent<SphereCollider>(), gateLog.Triggers[0].Other);
        // Below 9.65 a ball of radius 0.3 is clear of the gate, so this shows it went through and
        // did not stop on it.
        Assert.True(ball.transform.position.Y < 9f);
    }

    [Fact]
    public void ABallWhoseColliderIsOnAChildHearsTheGateOnTheChildAndOnTheBodyHoldingIt()
    {
        ContactLog? childLog = null;
        ContactLog? bodyLog = null;
        var stage = new PhysicsStage(s =>
        {
            s.Gate(10f, "ScoreCheck");
            var ball = s.Runtime.CreateObject("Ball");
            ball.transform.position = new Vector3(0, 12, 0);
            ball.AddComponent<Rigidbody>();
            bodyLog = ball.AddComponent<ContactLog>();
            var shell = s.Runtime.CreateObject("Shell", ball.transform);
            shell.AddComponent<SphereCollider>().radius = 0.25f;
            childLog = shell.AddComponent<ContactLog>();
        });

        stage.Host.StepSeconds(1.5f);

        Assert.Equal((1, 1), (childLog!.TriggersTagged("ScoreCheck"), bodyLog!.TriggersTagged("ScoreCheck")));
    }

    [Fact]
    public void LeavingAndComingBackIsANewEntryButRestingInsideIsNot()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Box(new Vector3(0, 1, 0), new Vector3(4, 2, 4), "CheckMinDieZoneBall", trigger: true);
            s.Floor();
            ball = s.Ball(new Vector3(0, 4, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });
        var log = ball!.GetComponent<ContactLog>()!;

        stage.Host.StepSeconds(3f);
        Assert.Equal(1, log.TriggersTagged("CheckMinDieZoneBall"));

        // Setting the position lifts the ball clear above the volume's top at 2, which ends the
        // overlap; the fall back in makes the second entry.
        ball.transform.position = new Vector3(0, 6, 0);
        stage.Host.StepSeconds(3f);
        Assert.Equal(2, log.TriggersTagged("CheckMinDieZoneBall"));
    }

    [Fact]
    public void ABallAsleepInsideAVolumeIsNotEnteredAgainWhenWokenThere()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Box(new Vector3(0, 1, 0), new Vector3(4, 2, 4), "CheckMinDieZoneBall", trigger: true);
            s.Floor();
            ball = s.Ball(new Vector3(0, 4, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });
        var log = ball!.GetComponent<ContactLog>()!;
        stage.Host.StepSeconds(3f);
        // Without this check the test could pass with a ball that never slept, and waking would go
        // untested.
        Assert.True(ball.IsSleeping());
        Assert.Equal(1, log.TriggersTagged("CheckMinDieZoneBall"));

        // A nudge wakes it and rolls it a little way, still inside.
        ball.velocity = new Vector3(0.4f, 0, 0);
        stage.Host.StepSeconds(2f);

        // At 0.4 units a second the ball rolls at most 0.8 in two seconds, and the volume reaches
        // 2 to each side, so it cannot have left and come back.
        Assert.True(MathF.Abs(ball.transform.position.X) < 1.5f);
        Assert.Equal(1, log.TriggersTagged("CheckMinDieZoneBall"));
    }

    [Fact]
    public void ABallThatGetsAListenerInFlightHearsTheGateItThenCrosses()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Gate(10f, "ScoreCheck");
            ball = s.Ball(new Vector3(0, 14, 0));
        });
        // In 0.2 seconds the ball falls only about 0.4 units from 14, so the log is added well
        // before it reaches the gate at 10.
        stage.Host.StepSeconds(0.2f);
        Assert.True(ball!.transform.position.Y > 11f);

        var log = ball.gameObject.AddComponent<ContactLog>();
        stage.Host.StepSeconds(1f);

        Assert.Equal(1, log.TriggersTagged("ScoreCheck"));
    }

    [Fact]
    public void AVolumeMovedOffASleepingBallAndBackIsEnteredAgain()
    {
        Rigidbody? ball = null;
        CylinderCollider? zone = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            // With both radii 0.3 the shapes part once their axes are 0.6 apart. Moving the zone
            // by 0.5 on x and z puts them 0.71 apart, while on each axis alone the offset stays
            // under 0.6, so only a test of the real shapes sees the gap.
            zone = s.Gate(1f, "CheckMinDieZoneBall", thickness: 2f, radius: 0.3f);
            ball = s.Ball(new Vector3(0, 0.3f, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });
        stage.Host.StepSeconds(2f);
        Assert.True(ball!.IsSleeping());

        // Off to the side, so close that the boxes around the two shapes still overlap.
        zone!.transform.position = new Vector3(0.5f, 1, 0.5f);
        stage.Host.Step(5);
        zone.transform.position = new Vector3(0, 1, 0);
        stage.Host.Step(5);

        // The first entry comes from the ball starting inside the zone, the second from the zone's
        // return.
        Assert.Equal(2, ball.GetComponent<ContactLog>()!.TriggersTagged("CheckMinDieZoneBall"));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, true)]
    [InlineData(40f, false)]
    [InlineData(60f, false)]
    public void AFastBallCrossingAThinGateEntersItExactlyOnce(float speed, bool continuous)
    {
        // Start heights step through one frame's travel so the gate falls anywhere between two frames.
        for (var offset = 0f; offset < 1f; offset += 0.125f)
        {
            Rigidbody? ball = null;
            var stage = new PhysicsStage(s =>
            {
                s.Gate(10f, "FirstScoreCheck", thickness: 0.1f);
                // At 60 units a second a frame covers 1 unit, more than the 0.6 over which ball
                // and gate touch, so the ball can be clear of the gate at both ends of a frame.
                ball = s.Ball(new Vector3(0, 13f + offset * speed / 60f, 0), radius: 0.25f);
                ball.continuous = continuous;
                ball.velocity = new Vector3(0, -speed, 0);
                ball.gameObject.AddComponent<ContactLog>();
            }, gravity: 0f);

            stage.Host.Step(20);

            Assert.Equal(1, ball!.GetComponent<ContactLog>()!.TriggersTagged("FirstScoreCheck"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoGatesCrossedInOneFrameArriveInTheOrderTheyWereCrossed(bool lowerGateBuiltFirst)
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            if (lowerGateBuiltFirst)
            {
                s.Gate(9.6f, "ScoreCheck");
                s.Gate(10f, "FirstScoreCheck");
            }
            else
            {
                s.Gate(10f, "FirstScoreCheck");
                s.Gate(9.6f, "ScoreCheck");
            }

            ball = s.Ball(new Vector3(0, 10.5f, 0), radius: 0.1f);
            ball.continuous = false;
            ball.velocity = new Vector3(0, -60f, 0);
            ball.gameObject.AddComponent<ContactLog>();
        }, gravity: 0f);

        // One frame takes the ball from 10.5 to 9.5, so it meets both gates within that frame, and
        // the order must come from where along the path each was met.
        stage.Host.Step(1);

        Assert.Equal(["trigger FirstScoreCheck", "trigger ScoreCheck"], ball!.GetComponent<ContactLog>()!.Order);
    }

    [Fact]
    public void SegmentsOfATurningWheelEnterAStillPointerOneAfterAnother()
    {
        ContactLog? pointer = null;
        var stage = new PhysicsStage(s =>
        {
            var wheel = s.Runtime.CreateObject("Wheel");
            wheel.transform.position = new Vector3(0, 5, 0);
            var body = wheel.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.angularDrag = 0f;
            body.angularVelocity = new Vector3(0, 0, 2f * MathF.PI);
            for (var i = 0; i < 8; i++)
            {
                var segment = s.Runtime.CreateObject("Segment", wheel.transform);
                segment.tag = "SP" + (i + 1);
                // Segments sit 45 degrees apart and the wheel turns once a second. The one at i =
                // 2 starts at the pointer, the last of the others arrives after 0.875 seconds, and
                // the first would be back only after 1 second.
                var angle = i * MathF.PI / 4f;
                segment.transform.localPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 1.5f;
                var box = segment.AddComponent<BoxCollider>();
                box.size = new Vector3(0.2f, 0.2f, 0.2f);
                box.isTrigger = true;
            }

            pointer = s.Box(new Vector3(0, 6.7f, 0), new Vector3(0.1f, 0.3f, 0.1f), "Pointer", trigger: true).gameObject.AddComponent<ContactLog>();
        });

        // Most of one turn: every segment passes the pointer once, none comes round again.
        stage.Host.StepSeconds(0.95f);

        Assert.Equal(8, pointer!.Triggers.Count);
        // Eight entries with eight different tags mean each segment entered exactly once; the
        // count alone would miss one entering twice and another not at all.
        Assert.Equal(8, pointer.Triggers.Select(t => t.Tag).Distinct().Count());
    }
}
