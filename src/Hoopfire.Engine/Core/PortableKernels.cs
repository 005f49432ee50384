namespace Hoopfire.Engine.Core;

/// <summary>
/// The double-precision cores behind <see cref="PortableMath"/>: short Taylor series on small ranges, reached by
/// exact reductions, so every step is a correctly rounded basic operation.
/// </summary>
internal static class PortableKernels
{
    private const double HalfPi = Math.PI / 2;
    private const double Ln2Hi = 6.93147180369123816490e-01;
    private const double Ln2Lo = 1.90821492927058770002e-10;
    private const double Ln2 = Ln2Hi + Ln2Lo;
    private const double InverseLn2 = 1.0 / Ln2;
    private const double Sqrt2 = 1.41421356237309504880;

    // Past these a float exponential is +∞ or 0 whatever the digits.
    private const double ExpOverflow = 89.0;
    private const double ExpUnderflow = -104.0;

    // Taylor coefficients, lowest power first.
    private static ReadOnlySpan<double> ExpTerms =>
    [
        1.0, 1.0, 1.0 / 2, 1.0 / 6, 1.0 / 24, 1.0 / 120, 1.0 / 720, 1.0 / 5040, 1.0 / 40320, 1.0 / 362880, 1.0 / 3628800,
        1.0 / 39916800, 1.0 / 479001600, 1.0 / 6227020800,
    ];

    private static ReadOnlySpan<double> AtanhTerms =>
        [1.0, 1.0 / 3, 1.0 / 5, 1.0 / 7, 1.0 / 9, 1.0 / 11, 1.0 / 13, 1.0 / 15, 1.0 / 17, 1.0 / 19, 1.0 / 21];

    private static ReadOnlySpan<double> AtanTerms =>
    [
        1.0, -1.0 / 3, 1.0 / 5, -1.0 / 7, 1.0 / 9, -1.0 / 11, 1.0 / 13, -1.0 / 15, 1.0 / 17, -1.0 / 19, 1.0 / 21,
        -1.0 / 23,
    ];

    // Sine's terms after r itself, in powers of r².
    private static ReadOnlySpan<double> SinTerms =>
        [-1.0 / 6, 1.0 / 120, -1.0 / 5040, 1.0 / 362880, -1.0 / 39916800, 1.0 / 6227020800, -1.0 / 1307674368000];

    private static ReadOnlySpan<double> CosTerms =>
    [
        1.0, -1.0 / 2, 1.0 / 24, -1.0 / 720, 1.0 / 40320, -1.0 / 3628800, 1.0 / 479001600, -1.0 / 87178291200,
        1.0 / 20922789888000,
    ];

    /// <summary>Sine of a non-negative angle.</summary>
    internal static double Sin(double a)
    {
        if (!double.IsFinite(a))
        {
            return double.NaN;
        }

        var r = AngleReduction.Reduce(a, out var quarter);
        var v = (quarter & 1) == 0 ? SinSeries(r) : CosSeries(r);
        return quarter >= 2 ? -v : v;
    }

    /// <summary>Cosine of a non-negative angle.</summary>
    internal static double Cos(double a)
    {
        if (!double.IsFinite(a))
        {
            return double.NaN;
        }

        var r = AngleReduction.Reduce(a, out var quarter);
        var v = (quarter & 1) == 0 ? CosSeries(r) : SinSeries(r);
        return quarter is 1 or 2 ? -v : v;
    }

    /// <summary>Sine and cosine of the angle a reduction left as <paramref name="r"/> after <paramref name="quarter"/> quarter turns.</summary>
    internal static (double Sin, double Cos) SinCosOfReduced(double r, int quarter)
    {
        var s = SinSeries(r);
        var c = CosSeries(r);
        return quarter switch
        {
            0 => (s, c),
            1 => (c, -s),
            2 => (-s, -c),
            _ => (-c, s),
        };
    }

    /// <summary>Arctangent of a non-negative number.</summary>
    internal static double Atan(double a)
    {
        if (double.IsNaN(a))
        {
            return a;
        }

        if (a > 1.0)
        {
            return double.IsPositiveInfinity(a) ? HalfPi : HalfPi - AtanUpToOne(1.0 / a);
        }

        return AtanUpToOne(a);
    }

    /// <summary>The angle of (x, y) with the C library's rules for zeros and infinities.</summary>
    internal static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y))
        {
            return double.NaN;
        }

        var ay = Math.Abs(y);
        var ax = Math.Abs(x);
        double angle;
        if (double.IsInfinity(ax) && double.IsInfinity(ay))
        {
            angle = Math.PI / 4;
        }
        else if (ay <= ax)
        {
            angle = ay == 0.0 ? 0.0 : AtanUpToOne(ay / ax);
        }
        else
        {
            angle = HalfPi - AtanUpToOne(ax / ay);
        }

        if (double.IsNegative(x))
        {
            angle = Math.PI - angle;
        }

        return double.IsNegative(y) ? -angle : angle;
    }

    /// <summary>e^t, already +∞ or 0 where a float would be.</summary>
    internal static double Exp(double t)
    {
        if (double.IsNaN(t))
        {
            return t;
        }

        if (t > ExpOverflow || t < ExpUnderflow)
        {
            return t > 0 ? double.PositiveInfinity : 0.0;
        }

        var k = Math.Round(t * InverseLn2);
        var r = t - k * Ln2Hi - k * Ln2Lo;
        var series = Series(ExpTerms, r);
        return series * BitConverter.Int64BitsToDouble((long)(k + 1023) << 52);
    }

    /// <summary>Natural logarithm of a positive, finite, normal double.</summary>
    internal static double Log(double x)
    {
        var m = Mantissa(x, out var e);
        return e * Ln2Hi + (e * Ln2Lo + LogOfMantissa(m));
    }

    /// <summary>Base-2 logarithm of a positive, finite, normal double; exact for powers of two.</summary>
    internal static double Log2(double x)
    {
        var m = Mantissa(x, out var e);
        return e + LogOfMantissa(m) * InverseLn2;
    }

    // x = m × 2^e with m in [√½, √2).
    private static double Mantissa(double x, out int e)
    {
        var bits = BitConverter.DoubleToInt64Bits(x);
        e = (int)((bits >> 52) & 0x7FF) - 1023;
        var m = BitConverter.Int64BitsToDouble((bits & 0xFFFFFFFFFFFFFL) | (1023L << 52));
        if (m > Sqrt2)
        {
            m *= 0.5;
            e++;
        }

        return m;
    }

    // ln m = 2 atanh(s) with s = (m − 1)/(m + 1), |s| ≤ 0.172.
    private static double LogOfMantissa(double m)
    {
        var s = (m - 1.0) / (m + 1.0);
        var z = s * s;
        var series = Series(AtanhTerms, z);
        return 2.0 * s * series;
    }

    // Two half-angle steps, atan a = 2 atan(a / (1 + √(1 + a²))), bring a ≤ 1 under tan(π/16) ≈ 0.2 for the series.
    private static double AtanUpToOne(double a)
    {
        a /= 1.0 + Math.Sqrt(1.0 + a * a);
        a /= 1.0 + Math.Sqrt(1.0 + a * a);
        var z = a * a;
        var series = Series(AtanTerms, z);
        return 4.0 * a * series;
    }

    // |r| ≤ π/4: the first dropped term is below 10^-16 of the result.
    private static double SinSeries(double r)
    {
        var z = r * r;
        return r + r * z * Series(SinTerms, z);
    }

    private static double CosSeries(double r)
    {
        var z = r * r;
        return Series(CosTerms, z);
    }

    // Horner's rule: Σ terms[i] × x^i.
    private static double Series(ReadOnlySpan<double> terms, double x)
    {
        var sum = terms[^1];
        for (var i = terms.Length - 2; i >= 0; i--)
        {
            sum = sum * x + terms[i];
        }

        return sum;
    }
}
