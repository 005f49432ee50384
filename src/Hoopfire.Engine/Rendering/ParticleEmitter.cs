using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Emits short-lived glowing particles from its object: a steady rate per second and a burst each time it is shown.
/// Particles live in world space in arrays sized when the bound on them is set, or else when the emitter is created,
/// so even an effect's first burst allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private float[] ages = [];
    private float[] lifetimes = [];
    private float owed;
    private int burstDue;
    private uint randomState = 1;

    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles emitted at once each time the object is shown.</summary>
    public int burstOnEnable { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Speed at birth, in units per second.</summary>
    public float startSpeed { get; set; } = 2f;

    /// <summary>Size at birth in world units.</summary>
    public float startSize { get; set; } = 0.2f;

    /// <summary>Size at death in world units; by default particles shrink to nothing.</summary>
    public float endSize { get; set; }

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

    /// <summary>Births on a ring of <see cref="emitRadius"/> in the object's local x-z plane (a rim) instead of inside a ball.</summary>
    public bool emitFromRing { get; set; }

    /// <summary>How much each particle's life varies, as a fraction of <see cref="lifetime"/> either way.</summary>
    public float lifetimeJitter { get; set; }

    /// <summary>The picture each particle shows, tinted by its colour; a round glow when null.</summary>
    public Texture2D? texture { get; set; }

    /// <summary>Particles add their light onto what is behind them (glows); off, they cover it (flames over a white board).</summary>
    public bool additive { get; set; } = true;

    /// <summary>Upper bound on live particles; emissions beyond it are dropped.</summary>
    public int maxParticles
    {
        get;
        set
        {
            field = value;
            EnsureCapacity();
        }
    } = 256;

    /// <summary>Particles alive now.</summary>
    public int particleCount { get; private set; }

    internal ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, particleCount);

    /// <inheritdoc/>
    public override void Awake()
    {
        randomState = Runtime.Feature<EmitterSeeds>().Next();
        EnsureCapacity();
    }

    /// <inheritdoc/>
    public override void OnEnable() => burstDue = burstOnEnable;

    /// <inheritdoc/>
    public override void OnDisable()
    {
        Clear();
        burstDue = 0;
        owed = 0;
    }

    /// <inheritdoc/>
    public override void Update() => Simulate(Time.deltaTime);

    /// <summary>Emits particles now at the object's pose.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var origin = transform.position;
        var rotation = transform.rotation;
        var axis = direction.LengthSquared() > 0 ? Vector3.Normalize(Vector3.Transform(direction, rotation)) : Vector3.UnitY;
        for (var n = 0; n < count && particleCount < positions.Length; n++)
        {
            var i = particleCount++;
            positions[i] = origin + Birthplace(rotation);
            velocities[i] = Spread(axis) * startSpeed;
            ages[i] = 0;
            lifetimes[i] = MathF.Max(lifetime * (1f + lifetimeJitter * (NextFloat() * 2f - 1f)), 1e-3f);
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => particleCount = 0;

    /// <summary>How far through its life a particle is, from 0 to 1.</summary>
    internal float LifeFraction(int i) => Math.Clamp(ages[i] / lifetimes[i], 0f, 1f);

    /// <summary>A particle's colour for its age.</summary>
    internal Color ColorAt(int i) => Color.Lerp(startColor, endColor, LifeFraction(i));

    /// <summary>A particle's size for its age.</summary>
    internal float SizeAt(int i) => startSize + (endSize - startSize) * LifeFraction(i);

    private void Simulate(float dt)
    {
        var gain = acceleration * dt;
        for (var i = 0; i < particleCount; i++)
        {
            ages[i] += dt;
            if (ages[i] >= lifetimes[i])
            {
                RemoveAt(i);
                i--;
                continue;
            }

            velocities[i] += gain;
            positions[i] += velocities[i] * dt;
        }

        owed += MathF.Max(rateOverTime, 0) * dt;
        var due = (int)owed;
        owed -= due;
        due += burstDue;
        burstDue = 0;
        if (due > 0)
        {
            Emit(due);
        }
    }

    private void RemoveAt(int i)
    {
        var last = --particleCount;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(maxParticles, 0);
        if (positions.Length == capacity)
        {
            return;
        }

        Array.Resize(ref positions, capacity);
        Array.Resize(ref velocities, capacity);
        Array.Resize(ref ages, capacity);
        Array.Resize(ref lifetimes, capacity);
        particleCount = Math.Min(particleCount, capacity);
    }

    private Vector3 Spread(Vector3 axis)
    {
        var mixed = Vector3.Lerp(axis, RandomOnSphere(), Math.Clamp(spread, 0f, 1f));
        return mixed.LengthSquared() > 1e-8f ? Vector3.Normalize(mixed) : axis;
    }

    private Vector3 RandomOnSphere()
    {
        var z = NextFloat() * 2f - 1f;
        var (sin, cos) = MathF.SinCos(NextFloat() * MathF.Tau);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * cos, r * sin, z);
    }

    private Vector3 RandomInBall() => RandomOnSphere() * MathF.Cbrt(NextFloat());

    // A rim's births scatter a little about the ring, so its flames do not stand in a perfect circle.
    private Vector3 Birthplace(Quaternion rotation)
    {
        if (!emitFromRing)
        {
            return RandomInBall() * emitRadius;
        }

        var (sin, cos) = MathF.SinCos(NextFloat() * MathF.Tau);
        var onRing = new Vector3(cos * emitRadius, 0f, sin * emitRadius);
        return Vector3.Transform(onRing, rotation) + RandomInBall() * (emitRadius * 0.06f);
    }

    private float NextFloat()
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState >> 8) * (1f / (1 << 24));
    }
}
