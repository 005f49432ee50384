using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// A beat of the object's scale while a bool parameter is set (a coin icon while coins are added). When the
/// parameter clears, the running beat finishes and the object rests at its own scale again.
/// </summary>
public sealed class PulseAnimation : ParameterAnimation
{
    private Vector3 restScale;
    private float phase;
    private bool beating;

    /// <summary>The bool parameter that makes the object pulse.</summary>
    public string parameter { get; set; } = "adding";

    /// <summary>Extra scale at the top of a beat, as a fraction of the rest scale.</summary>
    public float amplitude { get; set; } = 0.2f;

    /// <summary>Seconds per beat.</summary>
    public float period { get; set; } = 0.3f;

    /// <inheritdoc/>
    public override void Start() => restScale = transform.localScale;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (Parameters is not { } parameters)
        {
            return;
        }

        var on = parameters.GetBool(parameter);
        if (!on && !beating)
        {
            return;
        }

        if (!beating)
        {
            beating = true;
            phase = 0f;
        }

        var next = phase + Time.deltaTime / period;
        if (!on && MathF.Floor(next) > MathF.Floor(phase))
        {
            beating = false;
            transform.localScale = restScale;
            return;
        }

        phase = next;
        transform.localScale = restScale * (1f + amplitude * 0.5f * (1f - PortableMath.Cos(2f * MathF.PI * phase)));
    }
}
