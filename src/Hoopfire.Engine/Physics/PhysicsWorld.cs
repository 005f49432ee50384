using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>The physics world of a runtime: bodies, triggers, contacts, ray casts and gravity.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>World gravity.</summary>
    public Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Solver substeps per physics step.</summary>
    public int SubstepCount { get; set; } = 4;

    /// <summary>The nearest collider (solid or trigger) along a ray within a distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        _ = (ray, maxDistance, runtime);
        hit = default;
        return false;
    }

    /// <summary>Stops or restarts collisions between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) => _ = (a, b, ignore);

    internal void Step(float dt) => _ = dt;

    internal void DispatchEvents()
    {
    }
}
