namespace Hoopfire.Engine.Core;

/// <summary>
/// Trigonometry, exponentials, logarithms and powers whose bits are the same on every processor and OS. MathF hands
/// these to the C library, which answers differently on Linux, Windows and macOS, and a replayed match must land on
/// the same score everywhere; these work in double from + − × ÷ and square roots alone (all correctly rounded) and
/// round once to float, within a unit in the last place of the true value.
/// </summary>
public static class PortableMath
{
    // Below this a sine or tangent rounds to its argument, which also keeps the sign of a zero.
    private const float Tiny = 1f / 4096f;

    public static float Sin(float x)
    {
        if (MathF.Abs(x) < Tiny)
        {
            return x;
        }

        var s = PortableKernels.Sin(Math.Abs((double)x));
        return (float)(x < 0 ? -s : s);
    }

    public static float Cos(float x) => (float)PortableKernels.Cos(Math.Abs((double)x));

    /// <summary>Sine and cosine of one angle, sharing its reduction.</summary>
    public static (float Sin, float Cos) SinCos(float x)
    {
        var r = AngleReductionOf(x, out var quarter);
        var (s, c) = PortableKernels.SinCosOfReduced(r, quarter);
        return (MathF.Abs(x) < Tiny ? x : (float)(x < 0 ? -s : s), (float)c);
    }

    public static float Tan(float x)
    {
        if (MathF.Abs(x) < Tiny)
        {
            return x;
        }

        var r = AngleReductionOf(x, out var quarter);
        var (s, c) = PortableKernels.SinCosOfReduced(r, quarter);
        var t = s / c;
        return (float)(x < 0 ? -t : t);
    }

    public static float Atan(float x)
    {
        var a = PortableKernels.Atan(Math.Abs((double)x));
        return (float)(double.IsNegative(x) ? -a : a);
    }

    public static float Atan2(float y, float x) => (float)PortableKernels.Atan2(y, x);

    public static float Asin(float x) => MathF.Abs(x) <= 1f ? (float)PortableKernels.Atan2(x, OneMinusSquareRoot(x)) : float.NaN;

    public static float Acos(float x) => MathF.Abs(x) <= 1f ? (float)PortableKernels.Atan2(OneMinusSquareRoot(x), x) : float.NaN;

    public static float Exp(float x) => (float)PortableKernels.Exp(x);

    public static float Log(float x) => LogSpecial(x, out var special) ? special : (float)PortableKernels.Log(x);

    public static float Log2(float x) => LogSpecial(x, out var special) ? special : (float)PortableKernels.Log2(x);

    /// <summary>x to the power y, with the IEEE rules for zeros, infinities and negative bases.</summary>
    public static float Pow(float x, float y) => PowerRules.Pow(x, y);

    private static double AngleReductionOf(float x, out int quarter)
    {
        var a = Math.Abs((double)x);
        if (!double.IsFinite(a))
        {
            quarter = 0;
            return double.NaN;
        }

        return AngleReduction.Reduce(a, out quarter);
    }

    // √(1 − x²) as √((1 − x)(1 + x)): both factors are exact in double, so the root stays sharp near ±1.
    private static double OneMinusSquareRoot(double x) => Math.Sqrt((1.0 - x) * (1.0 + x));

    // Zero, negatives, NaN and +∞ answer by rule; only a positive finite number reaches the series.
    private static bool LogSpecial(float x, out float special)
    {
        if (x > 0f && x < float.PositiveInfinity)
        {
            special = 0f;
            return false;
        }

        special = x == 0f ? float.NegativeInfinity : x > 0f ? x : float.NaN;
        return true;
    }
}
