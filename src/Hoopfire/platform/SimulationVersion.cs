using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Platform;

/// <summary>
/// Names the results this build's simulation gives: the same id means the same input plays the same game, bit
/// for bit. It is made from <see cref="Number"/>, the physics engine's version and the .NET runtime's major
/// version, the three things that decide what a fixed frame computes.
/// </summary>
public static class SimulationVersion
{
    /// <summary>
    /// Raised by hand with every change that moves a simulated result (the replay corpus fails until it is, and
    /// scripts/record-corpus.sh remakes the corpus under the new id).
    /// </summary>
    public const int Number = 4;

    /// <summary>The short id recordings carry, like "s1-0a1b2c3d".</summary>
    public static string Id { get; } = Make(Number, PhysicsWorld.EngineRelease, Environment.Version.Major);

    private static string Make(int number, string physics, int runtimeMajor)
    {
        var parts = string.Create(CultureInfo.InvariantCulture, $"hoopfire simulation {number}; Jitter2 {physics}; .NET {runtimeMajor}");
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(parts));
        return string.Create(CultureInfo.InvariantCulture, $"s{number}-{Convert.ToHexStringLower(digest, 0, 4)}");
    }
}
