/*
 * Checks how forces and torques of each ForceMode change a body's motion, and that kinematic
 * bodies and non-finite input leave it unharmed. Most tests use FloatingBall, which has no gravity
 * and no angular drag, so a change in velocity comes from the push alone. Impulse and
 * VelocityChange act at the call, while Force and Acceleration wait for the next step.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class PushTests
{
    /// <summary>
    /// The expected values in the theories below are worked out for this mass, so changing it means
    /// changing them too.
    /// </summary>
    private const float Mass = 2f;

    /// <summary>
    /// With mass 2 and steps of 1/60 second, an impulse of 4 gives 4 / 2 = 2 at once, a force of
    /// 240 gives 240 / 2 / 60 = 2 in the step, and an acceleration of 120 gives 120 / 60 = 2
    /// whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f, 4f)]
    [InlineData(ForceMode.Force, 240f, 0f, 2f)]
    [InlineData(ForceMode.Acceleration, 120f, 0f, 2f)]
    public void APushChangesTheVelocityByItsKind(ForceMode mode, float amount, float changeAtOnce, float changeAfterStep)
    {
        var (stage, ball) = FloatingBall();

        ball.AddForce(new Vector3(amount, 0, 0), mode);
        var atOnce = ball.velocity.X;
        stage.Host.Step();
        var afterStep = ball.velocity.X;
        // The second step shows that a continuous push is used up by one step and has to be given
        // again to go on.
        stage.Host.Step();

        Assert.Equal(changeAtOnce, atOnce, 1e-4f);
        Assert.Equal(changeAfterStep, afterStep, 1e-4f);
        Assert.Equal(changeAfterStep, ball.velocity.X, 1e-4f);
    }

    /// <summary>
    /// Only Impulse and Force are divided by the inertia: 1 / 0.2 = 5 at once, and 60 / 0.2 / 60 =
    /// 5 after a step. Acceleration gives 60 / 60 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 1f, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 3f, 3f, 3f)]
    [InlineData(ForceMode.Force, 60f, 0f, 5f)]
    [InlineData(ForceMode.Acceleration, 60f, 0f, 1f)]
    public void ATurningPushChangesTheSpinThroughTheInertia(ForceMode mode, float amount, float spinAtOnce, float spinAfterStep)
    {
        // A solid ball of mass 2 and radius 0.5 has inertia 2/5 × 2 × 0.25 = 0.2.
        var (stage, ball) = FloatingBall();

        ball.AddTorque(new Vector3(0, 0, amount), mode);
        var atOnce = ball.angularVelocity.Z;
        stage.Host.Step();

        // The added 1e-4 keeps a tolerance for the modes whose expected spin at this point is
        // zero.
        Assert.Equal(spinAtOnce, atOnce, spinAtOnce * 0.01f + 1e-4f);
        Assert.Equal(spinAfterStep, ball.angularVelocity.Z, spinAfterStep * 0.01f);
    }

    [Fact]
    public void AKinematicBodyIgnoresPushes()
    {
        var (stage, ball) = FloatingBall();
        ball.isKinematic = true;

        ball.AddForce(new Vector3(10, 0, 0), ForceMode.Impulse);
        // Without a mode the push is a continuous one, so both kinds are tried on the held ball.
        ball.AddForce(new Vector3(600, 0, 0));
        ball.AddTorque(new Vector3(0, 0, 10), ForceMode.Impulse);
        stage.Host.Step();

        Assert.Equal(Vector3.Zero, ball.velocity);
        Assert.Equal(Vector3.Zero, ball.angularVelocity);
        Assert.Equal(new Vector3(0, 10, 0), ball.transform.position);
    }

    [Fact]
    public void AContinuousPushGivenWhileHiddenActsInTheFirstStepAfterShowing()
    {
        var (stage, ball) = FloatingBall();
        ball.gameObject.SetActive(false);
        stage.Host.Step();

        ball.velocity = Vector3.Zero;
        ball.gameObject.SetActive(true);
        // The force comes after the ball is shown again but before any step, and the very next
        // step must apply it in full: 240 / 2 / 60 = 2.
        ball.AddForce(new Vector3(0, 240, 0));
        stage.Host.Step();

        Assert.Equal(240f / Mass / 60f, ball.velocity.Y, 1e-4f);
    }

    /// <summary>
    /// Each entry pairs a label, used in the failure message, with a call that passes NaN or an
    /// infinity to one entry point of Rigidbody. A new way to push or move a body belongs here too.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> NonFinite => new()
    {
        { "an impulse of infinity", b => b.AddForce(new Vector3(float.PositiveInfinity, 0, 0), ForceMode.Impulse) },
        { "a force with a NaN", b => b.AddForce(new Vector3(0, float.NaN, 0)) },
        { "a velocity change of minus infinity", b => b.AddForce(new Vector3(0, 0, float.NegativeInfinity), ForceMode.VelocityChange) },
        { "a NaN velocity", b => b.velocity = new Vector3(float.NaN, 1, 0) },
        { "an infinite spin", b => b.angularVelocity = new Vector3(0, float.PositiveInfinity, 0) },
        { "a NaN turning push", b => b.AddTorque(new Vector3(float.NaN, 0, 0), ForceMode.Impulse) },
        { "a move to NaN", b => b.MovePosition(new Vector3(float.NaN, 0, 0)) },
        { "a move to infinity", b => b.MovePosition(new Vector3(0, float.PositiveInfinity, 0)) },
        { "a turn to a NaN rotation", b => b.MoveRotation(new Quaternion(float.NaN, 0, 0, 1)) },
    };

    [Theory]
    [MemberData(nameof(NonFinite))]
    public void APushOrMoveThatIsNotAFiniteNumberIsRefusedAndTheWorldStepsOn(string kind, Action<Rigidbody> push)
    {
        Rigidbody? ball = null;
        Rigidbody? rail = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            ball = s.Ball(new Vector3(0, 2, 0), radius: 0.5f, mass: Mass);
            rail = s.Ball(new Vector3(3, 2, 0), radius: 0.5f, mass: Mass);
            rail.isKinematic = true;
        });
        stage.Host.Step();

        // The same call goes to a dynamic and a kinematic body, since pushes act on the first and
        // moves place the second.
        push(ball!);
        push(rail!);
        stage.Host.Step(30);

        foreach (var body in new[] { ball!, rail! })
        {
            var p = body.transform.position;
            // One NaN or infinity among the coordinates makes their sum non-finite, so a single
            // check covers all three.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(body.velocity.Length()), kind + " left " + body.gameObject.name + " at " + p);
        }

        // Height is left out because the ball falls to the floor; sideways, a refused push must
        // leave it where it was. The kinematic rail has to keep its x exactly.
        Assert.InRange(ball!.transform.position.X, -0.01f, 0.01f);
        Assert.Equal(3f, rail!.transform.position.X);
    }

    /// <summary>
    /// The radius of 0.5 matters as much as the mass, because the expected spins rest on the
    /// inertia that both give.
    /// </summary>
    private static (PhysicsStage Stage, Rigidbody Ball) FloatingBall()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0, 10, 0), radius: 0.5f, mass: Mass);
            ball.useGravity = false;
        });
        return (stage, ball!);
    }
}
