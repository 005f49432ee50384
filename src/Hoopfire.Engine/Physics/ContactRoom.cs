using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Gives a new Jitter body room for its first contacts. Jitter starts a body's set of contacts and its list of
/// touching bodies empty and grows them at its first touches, so the first time a ball met each part of the court
/// would make garbage in the middle of play; sizing them when the body is made moves that to the scene's creation.
/// </summary>
/// <remarks>
/// Jitter keeps both collections to itself, so they are reached by field name. Jitter's version is pinned, and a test
/// checks that the names still hold; should they ever not, bodies simply start without the room.
/// </remarks>
internal static class ContactRoom
{
    private const int Contacts = 8;
    private static bool unavailable;

    /// <summary>The body, with room for a few contacts and touching bodies.</summary>
    public static RigidBody Made(RigidBody body)
    {
        if (unavailable)
        {
            return body;
        }

        try
        {
            ContactsOf(body).EnsureCapacity(Contacts);
            ConnectionsOf(body).EnsureCapacity(Contacts);
        }
        catch (MissingFieldException)
        {
            unavailable = true;
        }

        return body;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);
}
