namespace Hoopfire.Engine.Physics;

/// <summary>A cylinder along the local y axis.</summary>
public sealed class CylinderCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Full height before the object's scale.</summary>
    public float height { get; set; } = 1f;
}
