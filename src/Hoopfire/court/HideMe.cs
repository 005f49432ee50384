using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>Hides its object a fixed time after each showing, so a pooled effect is ready to be shown again.</summary>
public sealed class HideMe : Component
{
    /// <summary>Seconds the object stays shown.</summary>
    public float aliveTime = 5f;

    private readonly Action hide;

    /// <summary>An effect whose hiding step is made once, so each showing's timer makes no garbage.</summary>
    public HideMe() => hide = Hide;

    /// <inheritdoc/>
    public override void OnEnable() => Invoke(hide, aliveTime);

    private void Hide() => gameObject.SetActive(false);
}
