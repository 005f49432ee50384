/*
 * Checks the portable matrix, quaternion and vector routines against System.Numerics, which serves
 * as the reference. Poses feeds the same scale, rotation and translation to the matrix and
 * quaternion tests, while interpolation has its own values of t. Matrices follow the row-vector
 * convention, with the translation in the fourth row and the first transform on the left. Results
 * are compared within a tolerance that grows with the size of the expected value.
 */
using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class PortableMatrixTests
{
    /// <summary>
    /// Relative above one and absolute below: an expected 300 may be off by 0.006, an expected 0 by
    /// 0.00002.
    /// </summary>
    private const float Tolerance = 2e-5f;

    /// <summary>Scale, Euler angles in degrees (pitch, yaw, roll), translation; half turns reach every branch of the matrix-to-quaternion step.</summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.One, Vector3.Zero, Vector3.Zero },
        { new Vector3(2f, 0.5f, 3f), new Vector3(30f, -45f, 10f), new Vector3(1f, -2f, 28f) },
        { new Vector3(0.01f, 1f, 1f), new Vector3(180f, 0f, 0f), new Vector3(-5f, 0f, 0.5f) },
        { Vector3.One, new Vector3(0f, 180f, 0f), new Vector3(0f, 6.5f, -3f) },
        { new Vector3(1.5f), new Vector3(0f, 0f, 180f), new Vector3(100f, 200f, -300f) },
        { new Vector3(0.7f, 0.7f, 4f), new Vector3(-89f, 170f, 95f), new Vector3(0.25f, 0.125f, 9f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void MatricesAgreeWithSystemNumerics(Vector3 scale, Vector3 euler, Vector3 translation)
    {
        var q = Rotations.Euler(euler.X, euler.Y, euler.Z);
        var pose = PortableMatrix.Pose(scale, q, translation);
        // Uneven scale under a further rotation gives products with shear, so MultiplyAffine
        // cannot get by on treating its result as scale and turn.
        var parent = PortableMatrix.Pose(new Vector3(1.2f, 0.8f, 1f), Rotations.Euler(12f, 70f, -5f), new Vector3(3f, 1f, -2f));
        // The fourth column is 0, 0, 1, 0 instead of 0, 0, 0, 1, so this product needs the full
        // Multiply; the affine one does not apply.
        var projection = new Matrix4x4(1.7f, 0, 0, 0, 0, 1.2f, 0, 0, 0, 0, 1.0006f, 1, 0, 0, -0.6f, 0);
        var point = new Vector3(0.3f, -1.7f, 2.2f);

        AssertNear(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(translation), pose);
        AssertNear(Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(translation), PortableMatrix.Pose(q, translation));
        AssertNear(pose * parent, PortableMatrix.MultiplyAffine(pose, parent));
        AssertNear(pose * projection, PortableMatrix.Multiply(pose, projection));
        Assert.True(Matrix4x4.Invert(pose, out var inverse));
        AssertNear(inverse, PortableMatrix.InvertAffine(pose));
        Assert.True(Matrix4x4.Invert(PortableMatrix.Pose(q, translation), out var rigidInverse));
        // InvertRigid is given a pose without scale, the only kind that is rigid.
        AssertNear(rigidInverse, PortableMatrix.InvertRigid(PortableMatrix.Pose(q, translation)));
        AssertNear(Vector3.Transform(point, pose), PortableMatrix.TransformPoint(point, pose));
        // A direction ignores the translation, unlike the point above it.
        AssertNear(Vector3.TransformNormal(point, pose), PortableMatrix.TransformDirection(point, pose));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void AnInverseUndoesItsPose(Vector3 scale, Vector3 euler, Vector3 translation)
    {
        var pose = PortableMatrix.Pose(scale, Rotations.Euler(euler.X, euler.Y, euler.Z), translation);

        // The fourth row carries the translation's rounding, so it is held to the translation's size.
        var reach = MathF.Max(1f, translation.Length());
        // For the translation 100, 200, -300 the reach is about 374, which allows the fourth row
        // an error near 0.0075. Both orders are tried, as the rounding differs between them.
        AssertNear(Matrix4x4.Identity, PortableMatrix.MultiplyAffine(PortableMatrix.InvertAffine(pose), pose), reach);
        AssertNear(Matrix4x4.Identity, PortableMatrix.MultiplyAffine(pose, PortableMatrix.InvertAffine(pose)), reach);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void QuaternionsAgreeWithSystemNumerics(Vector3 scale, Vector3 euler, Vector3 translation)
    {
        const float k = MathF.PI / 180f;
        // Takes radians in the order yaw, pitch, roll, while the pose lists degrees as pitch, yaw,
        // roll; hence Y before X.
        var q = PortableQuaternion.FromYawPitchRoll(euler.Y * k, euler.X * k, euler.Z * k);
        // Only gives each pose an axis of its own; the sum must not be zero or it could not be
        // normalised. The first pose yields 2, 1, 1 before that.
        var axis = Vector3.Normalize(scale + translation + Vector3.UnitX);
        var angle = (euler.X + euler.Y + euler.Z) * k;

        AssertSameTurn(Quaternion.CreateFromYawPitchRoll(euler.Y * k, euler.X * k, euler.Z * k), q);
        AssertSameTurn(Quaternion.CreateFromAxisAngle(axis, angle), PortableQuaternion.FromAxisAngle(axis, angle));
        // The way through a matrix loses the quaternion's sign, so q may come back as its
        // negative. The dot product is the cosine of half the angle between the turns, so the
        // tolerance allows about 0.7 degrees.
        AssertSameTurn(q, PortableQuaternion.FromRotationMatrix(PortableMatrix.Rotation(q)));
    }

    /// <summary>
    /// Values outside 0 to 1 must extrapolate, not clamp: at 1.75 the X below becomes 1 - 5 × 1.75
    /// = -7.75.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    [InlineData(1.75f)]
    public void LerpAgreesWithSystemNumerics(float t)
    {
        var a = new Vector3(1f, -2f, 30f);
        var b = new Vector3(-4f, 0.5f, 28f);

        AssertNear(Vector3.Lerp(a, b, t), PortableVector.Lerp(a, b, t));
        var lerp2 = PortableVector.Lerp(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), t);
        AssertNear(Vector3.Lerp(a, b, t) with { Z = 0f }, new Vector3(lerp2, 0f));
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual, float reach = 1f)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Only the fourth row, index 3, gets the wider reach; the floor of one keeps
                // entries expected to be zero from demanding an exact match.
                var scale = MathF.Max(row == 3 ? reach : 1f, MathF.Abs(expected[row, column]));
                Assert.True(
                    MathF.Abs(expected[row, column] - actual[row, column]) <= Tolerance * scale,
                    $"M{row + 1}{column + 1}: {actual[row, column]:R}, expected {expected[row, column]:R}");
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance * MathF.Max(1f, expected.Length()), $"{actual}, expected {expected}");

    // q and −q are the same turn.
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - Tolerance, $"{actual}, expected {expected}");
}
