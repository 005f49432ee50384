using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>A collision shape on an object, solid or trigger. Without a body on it or above it, it is static.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger records overlaps and makes no contact.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector3 center { get; set; }

    /// <summary>Bounciness from 0 to 1.</summary>
    public float bounciness { get; set; }

    /// <summary>Friction from 0 upward.</summary>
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
}
