using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>A pooled effect that hides itself again a moment after each hand-out.</summary>
public sealed class DisablePoolObject : Component, IPoolObject
{
    /// <summary>Seconds the object stays shown after a hand-out.</summary>
    public float disableAfter = 0.5f;

    private readonly Action disable;

    /// <summary>An effect whose hiding step is made once, so every hand-out's timer makes no garbage.</summary>
    public DisablePoolObject() => disable = Disable;

    /// <inheritdoc/>
    public void OnObjectPooled() => Invoke(disable, disableAfter);

    // Hiding ends every wait still pending on the object, so an earlier hand-out's wait hides it first.
    private void Disable() => gameObject.SetActive(false);
}
