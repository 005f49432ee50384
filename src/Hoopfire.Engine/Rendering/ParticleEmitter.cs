using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>Emits short-lived glowing particles from its object: a steady rate per second and bursts.</summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles emitted at once each time the object is shown.</summary>
    public int burstOnEnable { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Speed at birth, in units per second.</summary>
    public float startSpeed { get; set; } = 2f;

    /// <summary>Size at birth in world units; particles shrink to nothing.</summary>
    public float startSize { get; set; } = 0.2f;

    /// <summary>Colour at birth.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at death (alpha fades with it).</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Main direction of emission in the object's local space.</summary>
    public Vector3 direction { get; set; } = Vector3.UnitY;

    /// <summary>Spread around the direction, 0 (a line) to 1 (every direction).</summary>
    public float spread { get; set; } = 0.3f;

    /// <summary>Acceleration applied to particles (negative y falls).</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>Random placement around the object at birth, in world units.</summary>
    public float emitRadius { get; set; }

    /// <summary>Upper bound on live particles.</summary>
    public int maxParticles { get; set; } = 256;
}
