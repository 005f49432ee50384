using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// Brings an angle into [-π/4, π/4] plus a count of quarter turns, exactly enough that the sine of the remainder
/// is right to the last bit of a float, with nothing but basic operations.
/// </summary>
internal static class AngleReduction
{
    // π/2 in pieces whose low bits are zero, so a quarter-turn count below 2^20 times a piece is exact (fdlibm's split).
    private const double HalfPi1 = 1.57079632673412561417e+00;
    private const double HalfPi2 = 6.07710050630396597660e-11;
    private const double HalfPi3 = 2.02226624871116645580e-21;
    private const double HalfPi3Tail = 8.47842766036889956997e-32;
    private const double TwoOverPi = 2.0 / Math.PI;
    private const double SplitLimit = 4.0e5;
    private const int ScaleBits = 256;

    // A float may reach 2^128, far past what the split serves; such angles are reduced against π worked out to
    // ScaleBits bits once, in whole numbers. Only absurd inputs pay for it.
    private static readonly Lazy<BigInteger> ScaledHalfPi = new(() => MachinPi(ScaleBits + 16) >> 16);

    /// <summary>The remainder of a finite, non-negative angle after whole quarter turns, and how many there were (mod 4).</summary>
    internal static double Reduce(double angle, out int quarter)
    {
        if (angle <= Math.PI / 4)
        {
            quarter = 0;
            return angle;
        }

        return angle < SplitLimit ? ReduceBySplit(angle, out quarter) : ReduceExactly(angle, out quarter);
    }

    private static double ReduceBySplit(double angle, out int quarter)
    {
        var k = Math.Round(angle * TwoOverPi);
        quarter = (int)k & 3;
        return angle - k * HalfPi1 - k * HalfPi2 - k * HalfPi3 - k * HalfPi3Tail;
    }

    private static double ReduceExactly(double angle, out int quarter)
    {
        var bits = BitConverter.DoubleToInt64Bits(angle);
        var exponent = (int)((bits >> 52) & 0x7FF) - 1075;
        var mantissa = (bits & 0xFFFFFFFFFFFFFL) | (1L << 52);
        var scaled = new BigInteger(mantissa) << (exponent + ScaleBits);
        var halfPi = ScaledHalfPi.Value;
        var k = ((scaled << 1) + halfPi) / (halfPi << 1);
        quarter = (int)(k & 3);
        return Math.ScaleB((double)(scaled - k * halfPi), -ScaleBits);
    }

    /// <summary>π/2 × 2^bits by Machin's formula, π = 16 atan(1/5) − 4 atan(1/239).</summary>
    private static BigInteger MachinPi(int bits) => (16 * ArctanInverse(5, bits) - 4 * ArctanInverse(239, bits)) >> 1;

    private static BigInteger ArctanInverse(int n, int bits)
    {
        var term = (BigInteger.One << bits) / n;
        var sum = term;
        var square = n * n;
        for (var k = 1; !term.IsZero; k++)
        {
            term /= square;
            sum += (k % 2 == 0 ? term : -term) / (2 * k + 1);
        }

        return sum;
    }
}
