using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>Removes its object a fixed time after it was created.</summary>
public sealed class DestroyMe : Component
{
    /// <summary>Seconds the object lives.</summary>
    public float aliveTime = 5f;

    /// <inheritdoc/>
    public override void Awake() => Destroy(gameObject, aliveTime);
}
