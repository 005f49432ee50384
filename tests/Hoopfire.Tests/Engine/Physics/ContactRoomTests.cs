using System.Reflection;
using Hoopfire.Engine.Physics;
using Jitter2;
using Jitter2.Dynamics;

namespace Hoopfire.Tests.Engine.Physics;

public sealed class ContactRoomTests
{
    // Jitter's fields are reached by name; an update of Jitter that renames them must fail here, not go unnoticed.
    [Fact]
    public void ANewBodyHasRoomForItsFirstContactsAndTouchingBodies()
    {
        using var world = new World();

        var body = ContactRoom.Made(world.CreateRigidBody());

        var contacts = (HashSet<Arbiter>?)Field("InternalContacts").GetValue(body);
        var connections = (List<RigidBody>?)Field("InternalConnections").GetValue(body);
        Assert.True(contacts!.EnsureCapacity(0) >= 8);
        Assert.True(connections!.Capacity >= 8);
    }

    private static FieldInfo Field(string name) =>
        typeof(RigidBody).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) ?? throw new MissingFieldException(nameof(RigidBody), name);
}
