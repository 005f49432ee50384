/*
 * Compares PortableMath, function by function, with the runtime's Math class at chosen arguments.
 * Cases names a function and its arguments, Evaluate computes both answers, and FloatUlps measures
 * how many representable floats lie between them. The arguments favour the places where such
 * functions tend to go wrong: signed zeros, infinities, NaN, the ends of a domain, overflow and
 * underflow, and angles so large that reducing them to one turn is hard.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class PortableMathTests
{
    /// <summary>
    /// The nearest float to π/2 lies slightly above it, so the tangent here is huge and negative.
    /// The row with 1.5707963f is the next float down, just below π/2, where the tangent is huge
    /// and positive.
    /// </summary>
    private const float HalfPi = 1.5707964f;

    /// <summary>Function, argument(s); the runtime's double-precision answer rounded to float is the reference.</summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "Sin", 0f, 0f }, { "Sin", -0f, 0f }, { "Sin", 1e-30f, 0f }, { "Sin", -0.5f, 0f }, { "Sin", 0.7853982f, 0f },
        { "Sin", HalfPi, 0f }, { "Sin", MathF.PI, 0f }, { "Sin", -100f, 0f }, { "Sin", 52174f, 0f },
        { "Sin", 1e6f, 0f }, { "Sin", 3e7f, 0f }, { "Sin", 1e30f, 0f }, { "Sin", float.MaxValue, 0f },
        { "Sin", float.PositiveInfinity, 0f }, { "Sin", float.NaN, 0f },
        { "Cos", 0f, 0f }, { "Cos", -0f, 0f }, { "Cos", 0.7853982f, 0f }, { "Cos", HalfPi, 0f },
        { "Cos", -HalfPi, 0f }, { "Cos", 4.712389f, 0f }, { "Cos", 1e5f, 0f }, { "Cos", 4e5f, 0f }, { "Cos", -3e7f, 0f },
        { "Cos", 1e38f, 0f }, { "Cos", float.NegativeInfinity, 0f }, { "Cos", float.NaN, 0f },
        { "Tan", -0f, 0f }, { "Tan", 0.1f, 0f }, { "Tan", 1f, 0f }, { "Tan", 1.5707963f, 0f }, { "Tan", HalfPi, 0f },
        { "Tan", -HalfPi, 0f }, { "Tan", 1e6f, 0f }, { "Tan", float.PositiveInfinity, 0f },
        { "SinCos.Sin", 2f, 0f }, { "SinCos.Sin", -4f, 0f }, { "SinCos.Sin", 5.5f, 0f }, { "SinCos.Sin", -0f, 0f },
        { "SinCos.Cos", 2f, 0f }, { "SinCos.Cos", -4f, 0f }, { "SinCos.Cos", 5.5f, 0f }, { "SinCos.Cos", 1e20f, 0f },
        { "Asin", -1f, 0f }, { "Asin", 1f, 0f }, { "Asin", -0f, 0f }, { "Asin", 0.5f, 0f }, { "Asin", 0.99999994f, 0f },
        { "Asin", 1.0000001f, 0f }, { "Asin", float.NaN, 0f },
        { "Acos", -1f, 0f }, { "Acos", 1f, 0f }, { "Acos", 0f, 0f }, { "Acos", -0.99999994f, 0f }, { "Acos", 0.3f, 0f },
        { "Acos", -1.0000001f, 0f },
        { "Atan", -0f, 0f }, { "Atan", 1f, 0f }, { "Atan", -1f, 0f }, { "Atan", 0.41421357f, 0f }, { "Atan", 1e-10f, 0f },
        { "Atan", 1e10f, 0f }, { "Atan", float.NegativeInfinity, 0f }, { "Atan", float.NaN, 0f },
        { "Atan2", 1f, 1f }, { "Atan2", 1f, -1f }, { "Atan2", -1f, -1f }, { "Atan2", -1f, 1f }, { "Atan2", 0f, -1f },
        { "Atan2", -0f, -1f }, { "Atan2", 0f, 1f }, { "Atan2", -0f, 1f }, { "Atan2", 0f, 0f }, { "Atan2", 0f, -0f },
        { "Atan2", -0f, -0f }, { "Atan2", 1f, 0f }, { "Atan2", -1f, -0f }, { "Atan2", 3e-39f, 5f },
        { "Atan2", float.PositiveInfinity, float.PositiveInfinity }, { "Atan2", float.NegativeInfinity, float.NegativeInfinity },
        { "Atan2", 1f, float.PositiveInfinity }, { "Atan2", -1f, float.NegativeInfinity }, { "Atan2", float.PositiveInfinity, -1f },
        { "Atan2", float.NaN, 1f }, { "Atan2", 1f, float.NaN },
        { "Exp", 0f, 0f }, { "Exp", -0f, 0f }, { "Exp", 1f, 0f }, { "Exp", -1f, 0f }, { "Exp", 1e-8f, 0f },
        { "Exp", 88.7f, 0f }, { "Exp", 89f, 0f }, { "Exp", -87f, 0f }, { "Exp", -103f, 0f }, { "Exp", -110f, 0f },
        { "Exp", float.PositiveInfinity, 0f }, { "Exp", float.NegativeInfinity, 0f }, { "Exp", float.NaN, 0f },
        { "Log", 1f, 0f }, { "Log", 0f, 0f }, { "Log", -0f, 0f }, { "Log", -1f, 0f }, { "Log", 2f, 0f }, { "Log", 0.5f, 0f },
        { "Log", 1e-45f, 0f }, { "Log", 1e38f, 0f }, { "Log", 1.0000001f, 0f }, { "Log", float.PositiveInfinity, 0f },
        { "Log", float.NaN, 0f },
        { "Log2", 8f, 0f }, { "Log2", 0.125f, 0f }, { "Log2", 1e-45f, 0f }, { "Log2", 1000f, 0f }, { "Log2", 0f, 0f },
        { "Pow", 2f, 3f }, { "Pow", -2f, 3f }, { "Pow", -2f, 2f }, { "Pow", -2f, 0.5f }, { "Pow", -8f, 1f / 3f },
        { "Pow", 2f, 0.5f }, { "Pow", 0f, -1f }, { "Pow", -0f, -1f }, { "Pow", -0f, -2f }, { "Pow", -0f, 3f },
        { "Pow", 0f, 0.5f }, { "Pow", float.NaN, 0f }, { "Pow", 1f, float.NaN }, { "Pow", -1f, float.PositiveInfinity },
        { "Pow", 0.5f, float.PositiveInfinity }, { "Pow", 2f, float.NegativeInfinity }, { "Pow", 0.5f, float.NegativeInfinity },
        { "Pow", float.NegativeInfinity, 3f }, { "Pow", float.NegativeInfinity, -3f }, { "Pow", float.NegativeInfinity, 0.5f },
        { "Pow", float.PositiveInfinity, -2f }, { "Pow", 10f, 38.5f }, { "Pow", 10f, -45f }, { "Pow", 1.0001f, 10000f },
        { "Pow", -3f, 17f }, { "Pow", 2f, -0.37f },
    };

    /// <summary>
    /// Only Atan2 and Pow read y; the other rows carry a 0 there. For Atan2 the value called x is
    /// the first argument, the ordinate, so the row 1, -1 expects 3π/4. Rows outside a domain are
    /// wanted too: Asin(1.0000001) and Log(-1) are NaN, Exp(89) overflows to infinity and Exp(-110)
    /// underflows to zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AgreesWithTheRuntimeWithinTwoUnitsInTheLastPlace(string function, float x, float y)
    {
        var (ours, reference) = Evaluate(function, x, y);

        // Special values must match in kind: two NaNs count as equal, a NaN against a number
        // fails, and so does 0 against -0, so Sin(-0) has to return -0. The R format prints enough
        // digits to repeat a failing case exactly.
        Assert.True(
            FloatUlps.Apart(ours, reference) <= 2,
            $"{function}({x:R}, {y:R}) = {ours:R}, the runtime says {reference:R}");
    }

    /// <summary>
    /// Arguments widen to double without loss, so the reference answers for the exact float passed,
    /// not for the decimal written in the row; it is rounded to float once, at the end. SinCos
    /// returns a pair and so has two names, each checked on its own. A name in Cases without an arm
    /// here throws instead of passing unchecked.
    /// </summary>
    private static (float Ours, float Reference) Evaluate(string function, float x, float y) => function switch
    {
        "Sin" => (PortableMath.Sin(x), (float)Math.Sin(x)),
        "Cos" => (PortableMath.Cos(x), (float)Math.Cos(x)),
        "Tan" => (PortableMath.Tan(x), (float)Math.Tan(x)),
        "SinCos.Sin" => (PortableMath.SinCos(x).Sin, (float)Math.Sin(x)),
        "SinCos.Cos" => (PortableMath.SinCos(x).Cos, (float)Math.Cos(x)),
        "Asin" => (PortableMath.Asin(x), (float)Math.Asin(x)),
        "Acos" => (PortableMath.Acos(x), (float)Math.Acos(x)),
        "Atan" => (PortableMath.Atan(x), (float)Math.Atan(x)),
        "Atan2" => (PortableMath.Atan2(x, y), (float)Math.Atan2(x, y)),
        "Exp" => (PortableMath.Exp(x), (float)Math.Exp(x)),
        "Log" => (PortableMath.Log(x), (float)Math.Log(x)),
        "Log2" => (PortableMath.Log2(x), (float)Math.Log2(x)),
        "Pow" => (PortableMath.Pow(x, y), (float)Math.Pow(x, y)),
        _ => throw new ArgumentException($"No function {function}.", nameof(function)),
    };
}
