namespace Hoopfire.Engine.Core;

/// <summary>Powers of floats by the IEEE rules for zeros, infinities, NaN and negative bases, the rest as e^(y ln|x|) in double.</summary>
internal static class PowerRules
{
    internal static float Pow(float x, float y)
    {
        if (y == 0f || x == 1f)
        {
            return 1f;
        }

        if (float.IsNaN(x) || float.IsNaN(y))
        {
            return float.NaN;
        }

        var ax = MathF.Abs(x);
        if (float.IsInfinity(y))
        {
            return ax == 1f ? 1f : (ax > 1f) == (y > 0f) ? float.PositiveInfinity : 0f;
        }

        var odd = IsOddInteger(y);
        if (x < 0f && float.IsFinite(x) && !odd && MathF.Floor(y) != y)
        {
            return float.NaN;
        }

        var magnitude = Magnitude(ax, y);
        return double.IsNegative(x) && odd ? -magnitude : magnitude;
    }

    private static float Magnitude(float ax, float y)
    {
        if (ax == 0f || float.IsPositiveInfinity(ax))
        {
            return (ax == 0f) == (y < 0f) ? float.PositiveInfinity : 0f;
        }

        return (float)PortableKernels.Exp(y * PortableKernels.Log(ax));
    }

    // Floats from 2^24 up are all even.
    private static bool IsOddInteger(float y) => MathF.Abs(y) < 16777216f && MathF.Floor(y) == y && ((long)y & 1) != 0;
}
