namespace Hoopfire.Engine.Physics;

/// <summary>A capsule along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Full height including the caps, before the object's scale.</summary>
    public float height { get; set; } = 2f;
}
