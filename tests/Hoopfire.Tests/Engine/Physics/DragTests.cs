/*
 * Checks how linear and angular drag slow a body, using a wheel that floats without gravity and
 * starts with a spin of 10 radians per second. Wheel builds the stage and returns it with the
 * body, and each test then steps the host and reads the velocities.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class DragTests
{
    [Theory]
    [InlineData(0.5f, 12f)]
    [InlineData(1f, 7f)]
    [InlineData(3f, 3f)]
    public void AngularDragBringsAFlickedWheelToADeadStopInBoundedTime(float angularDrag, float withinSeconds)
    {
        var (stage, wheel) = Wheel(angularDrag);

        var seconds = 0f;
        // Dividing by a constant factor only brings a speed closer to zero, so this exact
        // comparison ends the loop only if the engine sets the spin to zero itself. The 30 second
        // limit turns a wheel that never stops into a failed assertion.
        while (wheel.angularVelocity != Vector3.Zero && seconds < 30f)
        {
            stage.Host.Step();
            seconds += PhysicsStage.StepSeconds;
        }

        Assert.True(seconds < withinSeconds, "stopped after " + seconds + " s");
        Assert.True(wheel.IsSleeping());
        Assert.Equal(new Vector3(0, 5, 0), wheel.transform.position, new ApproximateVector(1e-4f));
    }

    [Fact]
    public void WithoutAngularDragTheWheelKeepsTurning()
    {
        var (stage, wheel) = Wheel(0f);

        stage.Host.StepSeconds(10f);

        Assert.Equal(10f, wheel.angularVelocity.Z, 1e-3f);
        Assert.False(wheel.IsSleeping());
    }

    /// <summary>
    /// With drag 1 each step divides by 1 + 1/60, so 60 steps take the speed from 4 to about 1.48.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 0.5f)]
    public void EachStepDividesTheVelocitiesByOnePlusDragTimesTheStep(float drag, float angularDrag)
    {
        var (stage, wheel) = Wheel(angularDrag);
        wheel.drag = drag;
        wheel.velocity = new Vector3(4, 0, 0);

        stage.Host.Step(60);

        var step = PhysicsStage.StepSeconds;
        Assert.Equal(4f * MathF.Pow(1f + drag * step, -60), wheel.velocity.X, 1e-3f);
        Assert.Equal(10f * MathF.Pow(1f + angularDrag * step, -60), wheel.angularVelocity.Z, 1e-3f);
    }

    /// <summary>A prize-wheel-like disc facing the player, turning about z at 10 radians per second.</summary>
    private static (PhysicsStage Stage, Rigidbody Wheel) Wheel(float angularDrag)
    {
        Rigidbody? wheel = null;
        var stage = new PhysicsStage(s =>
        {
            var obj = s.Runtime.CreateObject("Wheel");
            obj.transform.position = new Vector3(0, 5, 0);
            // The quarter turn about x lays the cylinder's axis along z, so the wheel spins about
            // its own axis.
            obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var disc = obj.AddComponent<CylinderCollider>();
            disc.radius = 2f;
            disc.height = 0.2f;
            wheel = obj.AddComponent<Rigidbody>();
            wheel.mass = 5f;
            wheel.useGravity = false;
            wheel.angularDrag = angularDrag;
            wheel.angularVelocity = new Vector3(0, 0, 10f);
        });
        return (stage, wheel!);
    }
}
