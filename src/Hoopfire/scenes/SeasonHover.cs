using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Drifts its object round a figure-of-eight about a centre in its parent's space (bats, will-o'-the-wisps).</summary>
public sealed class SeasonHover : Component
{
    private float angle;

    /// <summary>Middle of the path in the parent's space.</summary>
    public Vector3 centre;

    /// <summary>Reach of the path along each axis; y bobs twice per lap.</summary>
    public Vector3 reach = new(4f, 0.6f, 1.5f);

    /// <summary>Laps per second.</summary>
    public float lapsPerSecond = 0.12f;

    /// <summary>Where on the lap the object starts, from 0 to 1.</summary>
    public float phase;

    /// <inheritdoc/>
    public override void Awake()
    {
        angle = phase * MathF.Tau;
        Place();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        angle = (angle + lapsPerSecond * MathF.Tau * Time.deltaTime) % MathF.Tau;
        Place();
    }

    private void Place()
    {
        var (sin, cos) = PortableMath.SinCos(angle);
        transform.localPosition = centre + new Vector3(cos * reach.X, PortableMath.Sin(2f * angle) * reach.Y, sin * reach.Z);
    }
}
