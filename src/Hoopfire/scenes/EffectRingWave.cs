using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// A shock wave: each time its object is shown it grows from one size to another and fades out,
/// easing out so the wave bursts fast and settles. It owns its material, so copies fade on their own.
/// </summary>
public sealed class EffectRingWave : Component
{
    private float age;
    private Color baseColor;
    private Color baseEmission;

    /// <summary>The wave's own material, faded in colour alpha and emission.</summary>
    public Material? material;

    /// <summary>Uniform scale when the wave starts.</summary>
    public float startScale = 1f;

    /// <summary>Uniform scale when the wave has faded.</summary>
    public float endScale = 2.5f;

    /// <summary>Which local axes grow; an axis left at 0 keeps its size (a flat ring that widens without thickening).</summary>
    public Vector3 axes = Vector3.One;

    /// <summary>Seconds from start to fully faded.</summary>
    public float duration = 0.45f;

    private float Progress => Math.Clamp(age / MathF.Max(duration, 1e-3f), 0f, 1f);

    /// <inheritdoc/>
    public override void Awake()
    {
        if (material is not null)
        {
            baseColor = material.color;
            baseEmission = material.emission;
        }
    }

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
        var t = Progress;
        var eased = 1f - (1f - t) * (1f - t);
        transform.localScale = Vector3.One + axes * (startScale + (endScale - startScale) * eased - 1f);
        if (material is null)
        {
            return;
        }

        var left = 1f - t;
        material.color = baseColor.WithAlpha(baseColor.a * left);
        material.emission = baseEmission * left;
    }
}
