using System.Collections;
using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>A pooled effect that hides itself again a moment after each hand-out.</summary>
public sealed class DisablePoolObject : Component, IPoolObject
{
    /// <summary>Seconds the object stays shown after a hand-out.</summary>
    public float disableAfter = 0.5f;

    /// <inheritdoc/>
    public void OnObjectPooled() => StartCoroutine(DisableLater());

    // Hiding ends every wait still pending on the object, so an earlier hand-out's wait hides it first.
    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(disableAfter);
        gameObject.SetActive(false);
    }
}
