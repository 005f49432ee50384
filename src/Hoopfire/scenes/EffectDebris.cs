using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// Throws its object's pieces out from its centre each time it is shown: every piece flies off with its own
/// launch velocity in world axes, falls under gravity, bounces on the ground below the centre, tumbles, and
/// shrinks away at the end. Arrays are sized when the pieces are set, so a burst allocates nothing, however often a
/// pooled copy of it is shown again.
/// </summary>
public sealed class EffectDebris : Component
{
    private Vector3[] offsets = [];
    private Vector3[] velocities = [];
    private Vector3[] restScales = [];
    private Quaternion[] restPoses = [];
    private float age;

    /// <summary>The pieces, children of this object.</summary>
    public Transform[] pieces
    {
        get;
        set
        {
            field = value;
            offsets = new Vector3[value.Length];
            velocities = new Vector3[value.Length];
            restScales = new Vector3[value.Length];
            restPoses = new Quaternion[value.Length];
        }
    } = [];

    /// <summary>Each piece's launch velocity in world axes, units per second.</summary>
    public Vector3[] launch = [];

    /// <summary>Downward acceleration in units per second squared; negative makes pieces rise.</summary>
    public float gravity = 21.2f;

    /// <summary>How far below the centre the ground lies; pieces bounce there.</summary>
    public float groundDrop = float.PositiveInfinity;

    /// <summary>Share of the vertical speed kept by a bounce.</summary>
    public float bounce = 0.35f;

    /// <summary>Tumbling speed in degrees per second.</summary>
    public float spinDegrees = 420f;

    /// <summary>Seconds until the pieces have shrunk away.</summary>
    public float lifetime = 1f;

    /// <summary>Share of the lifetime after which the pieces start to shrink.</summary>
    public float shrinkFrom = 0.6f;

    /// <summary>A piece's offset from the centre in world axes.</summary>
    public Vector3 OffsetOf(int piece) => offsets[piece];

    /// <inheritdoc/>
    public override void Awake()
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            restScales[i] = pieces[i].localScale;
            restPoses[i] = pieces[i].localRotation;
        }
    }

    /// <inheritdoc/>
    public override void OnEnable()
    {
        age = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            offsets[i] = Vector3.Zero;
            velocities[i] = i < launch.Length ? launch[i] : Vector3.Zero;
            pieces[i].localRotation = restPoses[i];
            pieces[i].localScale = restScales[i];
        }
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (age >= lifetime)
        {
            return;
        }

        var dt = Time.deltaTime;
        age += dt;
        var centre = transform.position;
        var size = ShrinkFactor();
        for (var i = 0; i < pieces.Length; i++)
        {
            Fly(i, dt);
            var piece = pieces[i];
            piece.position = centre + offsets[i];
            piece.localScale = restScales[i] * size;
            if (spinDegrees != 0)
            {
                var turn = PortableQuaternion.FromAxisAngle(TumbleAxis(i), spinDegrees * (MathF.PI / 180f) * age);
                piece.localRotation = turn * restPoses[i];
            }
        }
    }

    private void Fly(int i, float dt)
    {
        velocities[i].Y -= gravity * dt;
        offsets[i] += velocities[i] * dt;
        if (offsets[i].Y >= -groundDrop || velocities[i].Y >= 0)
        {
            return;
        }

        offsets[i].Y = -groundDrop;
        velocities[i] = new Vector3(velocities[i].X * 0.6f, -velocities[i].Y * bounce, velocities[i].Z * 0.6f);
    }

    private float ShrinkFactor()
    {
        var start = lifetime * shrinkFrom;
        return age <= start ? 1f : Math.Clamp((lifetime - age) / MathF.Max(lifetime - start, 1e-3f), 0f, 1f);
    }

    // Each piece tumbles about its own fixed axis, so the burst does not turn in lockstep.
    private static Vector3 TumbleAxis(int i)
    {
        var (sin, cos) = PortableMath.SinCos(i * 2.39996f);
        return Vector3.Normalize(new Vector3(cos, 0.6f, sin));
    }
}
