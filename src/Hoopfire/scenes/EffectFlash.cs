using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>A light that flares up each time its object is shown and dies away quickly.</summary>
public sealed class EffectFlash : Component
{
    private float age;

    public Light? flashLight;

    /// <summary>Intensity at the moment of the flash.</summary>
    public float peakIntensity = 3f;

    /// <summary>Seconds until the light is out.</summary>
    public float duration = 0.3f;

    /// <inheritdoc/>
    public override void OnEnable()
    {
        age = 0;
        Apply();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (age >= duration)
        {
            return;
        }

        age += Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        if (flashLight is null)
        {
            return;
        }

        // Squared fall-off: a sharp flare that leaves no lingering glow.
        var left = 1f - Math.Clamp(age / MathF.Max(duration, 1e-3f), 0f, 1f);
        flashLight.intensity = peakIntensity * left * left;
        flashLight.enabled = left > 0;
    }
}
