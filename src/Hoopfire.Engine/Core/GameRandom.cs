namespace Hoopfire.Engine.Core;

/// <summary>
/// The one seedable source of the game's random numbers: xoshiro128** seeded through SplitMix64. System.Random's
/// seeded sequence may change with any .NET release; a recorded seed must play the same match on every build.
/// </summary>
public sealed class GameRandom
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>A float in [0, 1]; never 1, so 1 − value is never 0.</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed)
    {
        var mix = (ulong)(uint)seed;
        var a = SplitMix(ref mix);
        var b = SplitMix(ref mix);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + value * (max - min);

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    private uint NextUInt()
    {
        var result = uint.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    // SplitMix64 spreads a small seed over all of the state, which xoshiro needs to be non-zero.
    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
