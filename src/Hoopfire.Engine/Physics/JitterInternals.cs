using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Every place the physics layer reaches past Jitter's public API. Each reach depends on how Jitter 2.13.0 works
/// inside, so this is the one file to read again when Jitter is updated; a test fails as soon as another version is
/// loaded. With any other version the reaches are skipped: bodies start without room for contacts (a little garbage
/// at first touches) and gravity is left to Jitter's own per-step preparation.
/// </summary>
internal static class JitterInternals
{
    /// <summary>The Jitter release the reaches below were written against.</summary>
    public const string PinnedVersion = "2.13.0";

    private const int Contacts = 8;

    /// <summary>The release of Jitter the game runs with (its assembly version stays 2.0.0.0 across releases).</summary>
    public static string LoadedVersion { get; } = ReleaseOf(typeof(World).Assembly);

    /// <summary>True when the loaded Jitter is the one the reaches were written against.</summary>
    public static bool Usable { get; } = LoadedVersion == PinnedVersion;

    /// <summary>
    /// Gives a new body room for its first contacts. Jitter starts a body's set of contacts and its list of touching
    /// bodies empty and grows them at its first touches, so the first time a ball met each part of the court would
    /// make garbage in the middle of play; sizing them when the body is made moves that to the scene's creation.
    /// Jitter keeps both collections to itself, so they are reached by field name.
    /// </summary>
    public static RigidBody WithContactRoom(RigidBody body)
    {
        if (Usable)
        {
            ContactsOf(body).EnsureCapacity(Contacts);
            ConnectionsOf(body).EnsureCapacity(Contacts);
        }

        return body;
    }

    /// <summary>
    /// Sets the velocity gravity adds in each solver pass of the coming sub-step. Jitter prepares it at the end of the
    /// step before, with that step's length and gravity, so after a change of sub-step length, of gravity or of motion
    /// type one step would fall too fast, too slow or not at all. The value is Jitter's own per-step working state.
    /// </summary>
    public static void PrimeGravity(RigidBody body, JVector perSolverPass)
    {
        if (Usable)
        {
            body.Data.DeltaVelocity = perSolverPass;
        }
    }

    private static string ReleaseOf(Assembly jitter)
    {
        var release = jitter.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        var build = release.IndexOf('+', StringComparison.Ordinal);
        return build < 0 ? release : release[..build];
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);
}
