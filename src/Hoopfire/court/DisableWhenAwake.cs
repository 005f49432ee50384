using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>Hides its object in its first frame, after the object's other components have started, before it is drawn.</summary>
public sealed class DisableWhenAwake : Component
{
    /// <inheritdoc/>
    public override void Update() => gameObject.SetActive(false);
}
