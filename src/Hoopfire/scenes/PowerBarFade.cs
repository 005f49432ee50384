using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// The prize game's power bar shows its fill only around a throw: while the pointer is held and a moment after
/// the release, then the fill fades. A fresh try starts with an empty-looking bar; the bar's value is left alone.
/// </summary>
public sealed class PowerBarFade : Component
{
    private const float ShowSeconds = 0.8f;
    private const float FadeSeconds = 0.4f;
    private Image? fill;
    private float lastHeld = float.NegativeInfinity;

    /// <inheritdoc/>
    public override void Awake() => fill = transform.Find("Fill")?.gameObject.GetComponent<Image>();

    /// <inheritdoc/>
    public override void OnEnable() => lastHeld = float.NegativeInfinity;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (fill is null)
        {
            return;
        }

        if (Runtime.Input.IsHeld)
        {
            lastHeld = Time.time;
        }

        var alpha = Math.Clamp(1f - (Time.time - lastHeld - ShowSeconds) / FadeSeconds, 0f, 1f);
        fill.color = fill.color.WithAlpha(alpha);
    }
}
