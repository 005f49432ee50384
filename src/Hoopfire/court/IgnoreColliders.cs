using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Court;

/// <summary>Switches off collisions between its object's first shape and every shape of the listed objects.</summary>
public sealed class IgnoreColliders : Component
{
    /// <summary>Objects this one passes through.</summary>
    public List<GameObject> ignoreObjects = [];

    /// <inheritdoc/>
    public override void Awake()
    {
        var own = GetComponent<Collider>();
        if (own is null)
        {
            return;
        }

        foreach (var other in ignoreObjects)
        {
            foreach (var shape in other.GetComponents<Collider>())
            {
                Runtime.Physics.IgnoreCollision(shape, own);
            }
        }
    }
}
