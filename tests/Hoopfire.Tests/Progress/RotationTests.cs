/*
 * Runs Rotation on bare runtimes and checks which way it turns its object. One test sets the
 * direction flags by name, lets the object turn for 60 frames and compares the result with a
 * quarter turn worked out by quaternion. The other starts the same scene under twelve seeds and
 * checks what randomX chooses.
 */
using System.Numerics;
using Hoopfire.Progress;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Progress;

public sealed class RotationTests
{
    [Theory]
    [InlineData("ForwardX", 1f, 0f, 0f)]
    [InlineData("ForwardY", 0f, 1f, 0f)]
    [InlineData("ForwardZ", 0f, 0f, 1f)]
    [InlineData("ReverseX", -1f, 0f, 0f)]
    [InlineData("ReverseY", 0f, -1f, 0f)]
    [InlineData("ReverseZ", 0f, 0f, -1f)]
    [InlineData("ForwardY ReverseX", 0f, 1f, 0f)]
    [InlineData("ReverseY ReverseZ", 0f, -1f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    public void TheFirstSetFlagTurnsTheObjectAboutItsOwnAxis(string flags, float x, float y, float z)
    {
        var f = new RuntimeFixture();
        Rotation? spin = null;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        f.Start("Spin", r =>
        {
            var obj = r.CreateObject("Spinning");
            obj.transform.localRotation = tilt;
            // Two flags in one case show the order of precedence: "ForwardY ReverseX" must turn
            // about +Y alone.
            spin = obj.AddComponent(new Rotation
            {
                speed = 90f,
                ForwardX = flags.Contains("ForwardX"),
                ForwardY = flags.Contains("ForwardY"),
                ForwardZ = flags.Contains("ForwardZ"),
                ReverseX = flags.Contains("ReverseX"),
                ReverseY = flags.Contains("ReverseY"),
                ReverseZ = flags.Contains("ReverseZ"),
            });
        });
        f.Host.Step();
        // Measured after one frame, so only the next 60 count: 90 degrees in all, the PI / 2
        // expected below.
        var start = spin!.transform.localRotation;

        f.Host.Step(60);

        var axis = new Vector3(x, y, z);
        // Multiplying on the right turns about the object's own, tilted axis. A zero axis is kept
        // apart because normalizing it would give NaN.
        var expected = axis == Vector3.Zero ? start : start * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI / 2f * axis.Length());
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spin.transform.localRotation)) > 0.9999f, flags);
    }

    [Fact]
    public void ARandomXChoiceTurnsEitherForwardOrBackAboutX()
    {
        var seen = new HashSet<bool>();
        for (var seed = 0; seed < 12; seed++)
        {
            var runtime = new Hoopfire.Engine.Core.Runtime(seed, _ => { });
            Rotation? spin = null;
            runtime.Scenes.Register("Spin", r => spin = r.CreateObject("Spinning").AddComponent(new Rotation { randomX = true, ForwardZ = true }));
            runtime.Scenes.Activate("Spin");
            Assert.NotEqual(spin!.ForwardX, spin.ReverseX);
            seen.Add(spin.ForwardX);
        }

        // Both true and false must turn up among the seeds.
        Assert.Equal(2, seen.Count);
    }
}
