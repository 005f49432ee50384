using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// The appearance of a shown panel: whenever the object is active and smaller than full size (it was shown at zero
/// scale), it grows from zero to exactly 1 with a slight overshoot, around its pivot.
/// </summary>
public sealed class ZoomInAnimation : Component
{
    private float elapsed;

    /// <summary>Seconds from zero to full size.</summary>
    public float duration { get; set; } = 0.25f;

    /// <summary>Strength of the overshoot; the default peaks about 10 % above full size.</summary>
    public float overshoot { get; set; } = 1.70158f;

    public bool isPlaying { get; private set; }

    /// <inheritdoc/>
    public override void OnDisable() => isPlaying = false;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (!isPlaying)
        {
            if (transform.localScale.X >= 1f)
            {
                return;
            }

            isPlaying = true;
            elapsed = 0f;
        }

        elapsed += Time.deltaTime;
        var t = duration > 0f ? Math.Min(1f, elapsed / duration) : 1f;
        var size = t >= 1f ? 1f : EaseOutBack(t);
        transform.localScale = new Vector3(size, size, size);
        isPlaying = t < 1f;
    }

    private float EaseOutBack(float t)
    {
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
