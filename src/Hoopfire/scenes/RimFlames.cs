using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// Dresses the rim's fire as flames licking up from the ring, and lets them grow with the fire's stage: the match
/// sets only the emission rate (a few flames at the first stage, a blaze at the third), so the flames' height and
/// size follow that rate. Even a blaze stays low enough to leave the scoreboard above the rim clear.
/// </summary>
public sealed class RimFlames : Component
{
    private const float BlazeRate = 500f;
    private ParticleEmitter? fire;
    private float dressedFor = -1f;

    /// <inheritdoc/>
    public override void Awake()
    {
        fire = GetComponent<ParticleEmitter>();
        if (fire is null)
        {
            return;
        }

        fire.texture = EffectTextures.Flame();
        fire.emitFromRing = true;
        fire.additive = false;
        fire.direction = Vector3.UnitY;
        fire.spread = 0.12f;
        fire.lifetimeJitter = 0.25f;
        fire.startColor = new Color(1f, 0.78f, 0.32f, 0.95f);
        fire.endColor = new Color(0.85f, 0.12f, 0.02f, 0f);
        fire.acceleration = new Vector3(0f, 1.5f, 0f);
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (fire is null || fire.rateOverTime == dressedFor)
        {
            return;
        }

        dressedFor = fire.rateOverTime;
        var stage = Math.Clamp(dressedFor / BlazeRate, 0f, 1f);
        var grow = MathF.Sqrt(stage);
        fire.lifetime = 0.3f + 0.15f * grow;
        fire.startSpeed = 0.9f + 0.9f * grow;
        fire.startSize = 0.45f + 0.45f * grow;
        fire.endSize = 0.12f + 0.1f * grow;
    }
}
