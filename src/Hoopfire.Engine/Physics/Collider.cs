using System.Numerics;
using Hoopfire.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>A collision shape on an object, solid or trigger. Without a body on it or above it, it is static.</summary>
public abstract class Collider : Component
{
    /// <summary>Shapes thinner than this are widened to it; the solver cannot work with flat or empty shapes.</summary>
    private protected const float MinimumSize = 1e-3f;

    private static int lastId;
    private bool isTriggerValue;
    private Vector3 centerValue;

    /// <summary>A trigger records overlaps and makes no contact.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            isTriggerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>Bounciness from 0 to 1. Two surfaces bounce with the larger of their values.</summary>
    public float bounciness
    {
        get;
        set
        {
            field = value;
            Entry.Body?.MeasureShapes();
        }
    }

    /// <summary>
    /// A thin shape: a rim's tube, a board's edge, a net, a bar. A fast body near one has its physics step split so
    /// that it meets the shape instead of passing through it; near thick shapes a step is never split.
    /// </summary>
    public bool thin
    {
        get;
        set
        {
            field = value;
            if (IsAlive)
            {
                Runtime.Physics.Roster.MarkDirty();
            }
        }
    }

    /// <summary>Friction from 0 upward. Two surfaces rub with the geometric mean of their values.</summary>
    public float friction { get; set; } = 0.5f;

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Rigidbody>() is { } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>Identifies the collider in pair keys; never reused.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The collider's place in the physics world.</summary>
    internal ShapeEntry Entry => field ??= new ShapeEntry(this);

    /// <summary>The static body of its own it uses while no rigidbody carries it.</summary>
    internal PhysicsBody? StaticBody { get; set; }

    /// <summary>Set when a size, the offset or the trigger flag changed, so the shape must be built again.</summary>
    internal bool ShapeStale { get; set; }

    /// <summary>The enabled flag the world saw at its last rebuild.</summary>
    internal bool SyncedEnabled { get; set; }

    /// <inheritdoc/>
    public override void Awake() => Runtime.Physics.Roster.Add(this);

    /// <inheritdoc/>
    public override void OnEnable() => Runtime.Physics.Roster.MarkDirty();

    /// <inheritdoc/>
    public override void OnDisable() => Runtime.Physics.Roster.MarkDirty();

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Physics.Roster.MarkDirty();

    /// <summary>The shape for the given world scale, centred on the object's origin, unturned.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Marks the shape for rebuilding; before the collider is attached there is nothing to rebuild.</summary>
    private protected void ShapeChanged()
    {
        ShapeStale = true;
        if (IsAlive)
        {
            Runtime.Physics.Roster.MarkDirty();
        }
    }
}
