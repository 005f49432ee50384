/*
 * Guards the engine's reaches into Jitter's non-public members, and the rule that a physics body
 * is built only when something changes it. One test compares versions, one reads private fields by
 * reflection, and one watches whether a Rigidbody has a live Jitter body.
 */
using System.Reflection;
using Hoopfire.Engine.Physics;
using Hoopfire.Tests.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Hoopfire.Tests.Engine.Physics;

public sealed class JitterInternalsTests
{
    // The reaches into Jitter were written against one version; updating Jitter must fail here, not go unnoticed.
    [Fact]
    public void TheLoadedJitterIsTheVersionTheReachesWereWrittenFor()
    {
        Assert.Equal(JitterInternals.PinnedVersion, JitterInternals.LoadedVersion);
        Assert.True(JitterInternals.Usable);
    }

    [Fact]
    public void ANewBodyHasRoomForItsFirstContactsAndTouchingBodies()
    {
        using var world = new World();

        var body = JitterInternals.WithContactRoom(world.CreateRigidBody());

        var contacts = (HashSet<Arbiter>?)Field("InternalContacts").GetValue(body);
        var connections = (List<RigidBody>?)Field("InternalConnections").GetValue(body);
        // EnsureCapacity(0) returns the present capacity without growing the set, so the check
        // does not create the room it looks for.
        Assert.True(contacts!.EnsureCapacity(0) >= 8);
        Assert.True(connections!.Capacity >= 8);
    }

    [Fact]
    public void ReadingABodyBuildsNothingAndAChangeBuildsItAtOnce()
    {
        var f = new RuntimeFixture();
        f.Start("S", _ => { });
        f.Host.Step();
        var ball = f.Runtime.CreateObject("Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();

        // The reads and the check for a live body are stored before the velocity is set, since
        // that write builds the body and would hide what the reads did.
        var readVelocity = body.velocity;
        var readSleeping = body.IsSleeping();
        var builtByReads = body.Body is { Live: true };
        body.velocity = new System.Numerics.Vector3(0, 3, 0);

        Assert.Equal((System.Numerics.Vector3.Zero, false, false), (readVelocity, readSleeping, builtByReads));
        Assert.True(body.Body is { Live: true });
        Assert.Equal(3f, body.velocity.Y, 3);
    }

    /// <summary>
    /// Throws with the field's name when Jitter has no such field, instead of passing a null on to
    /// the caller.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(RigidBody).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) ?? throw new MissingFieldException(nameof(RigidBody), name);
}
