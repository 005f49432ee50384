namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Hands each particle emitter of a runtime its own seed, so effects look the same on every run
/// without drawing from the game's random numbers.
/// </summary>
internal sealed class EmitterSeeds
{
    private uint next = 0x9E3779B9u;

    /// <summary>The next seed; never zero.</summary>
    public uint Next()
    {
        next = next * 747796405u + 2891336453u;
        return next | 1u;
    }
}
