namespace Hoopfire.Tests.Engine.Core;

/// <summary>How many representable floats lie between two values; NaN and zeros of opposite signs never agree with others.</summary>
internal static class FloatUlps
{
    public static long Apart(float a, float b)
    {
        if (float.IsNaN(a) || float.IsNaN(b))
        {
            return float.IsNaN(a) && float.IsNaN(b) ? 0 : long.MaxValue;
        }

        if (a == 0f && b == 0f)
        {
            return float.IsNegative(a) == float.IsNegative(b) ? 0 : long.MaxValue;
        }

        return Math.Abs(Ordered(a) - Ordered(b));
    }

    // Maps floats onto integers in the same order, so adjacent floats are one apart across zero too.
    private static long Ordered(float f)
    {
        var bits = BitConverter.SingleToInt32Bits(f);
        return bits < 0 ? int.MinValue - (long)bits : bits;
    }
}
