using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Progress;

/// <summary>Turns its object about one of its own axes at a steady rate (glows, rays, decorations).</summary>
public sealed class Rotation : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Degrees per second.</summary>
    public float speed;

    /// <summary>Pick forward or reverse about x at random when created.</summary>
    public bool randomX;

    public bool ForwardX;

    public bool ForwardY;

    public bool ForwardZ;

    public bool ReverseX;

    public bool ReverseY;

    public bool ReverseZ;

    /// <inheritdoc/>
    public override void Awake()
    {
        if (!randomX)
        {
            return;
        }

        var v = Runtime.Random.value;
        ForwardX = v > 0.5f;
        ReverseX = v <= 0.5f;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        var (axis, sign) = ForwardX ? (Vector3.UnitX, 1f)
            : ForwardY ? (Vector3.UnitY, 1f)
            : ForwardZ ? (Vector3.UnitZ, 1f)
            : ReverseX ? (Vector3.UnitX, -1f)
            : ReverseY ? (Vector3.UnitY, -1f)
            : ReverseZ ? (Vector3.UnitZ, -1f)
            : (Vector3.Zero, 0f);
        if (sign == 0f)
        {
            return;
        }

        var turn = PortableQuaternion.FromAxisAngle(axis, sign * speed * Time.deltaTime * DegreesToRadians);
        transform.localRotation = Quaternion.Normalize(transform.localRotation * turn);
    }
}
