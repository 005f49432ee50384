using Hoopfire.Run;

namespace Hoopfire.Run;

/// <summary>Arithmetic for the counts the game keeps: they stop at 0 and at the largest int rather than wrap round.</summary>
public static class SaturatingCount
{
    /// <summary>The total plus the amount, held to 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, 0L, int.MaxValue);
}
