using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// The crowd lives: the fans bob gently in a slow wave along the stands, jump up on a basket and sink back; a dunk
/// lifts them higher and a dunk streak or a burning rim higher still. A miss makes them slump for a moment. It only
/// moves the fans' picture, so it can watch the score without deciding anything.
/// </summary>
public sealed class CrowdCheer : Component, IScorePresenter
{
    // The wave runs about three fans long: radians per repeat of the stands' picture.
    private const float WaveLength = 22f;
    private const float IdleBob = 0.0035f;
    private const float JumpBob = 0.012f;
    private const float RiseHeight = 0.02f;

    // Excitement falls off by this much a second, so a cheer lasts about two seconds.
    private const float Calming = 0.55f;

    private float phase;
    private float hop;

    /// <summary>The fans' material, rippled.</summary>
    public Material? fans;

    /// <summary>How worked up the crowd is: 0 sitting, 1 on its feet; below 0 slumped after a miss.</summary>
    public float excitement { get; private set; }

    /// <summary>Gets the crowd going by a basket's size: plain, dunk, dunk streak, fire.</summary>
    public void Cheer(float strength) => excitement = MathF.Max(excitement, Math.Clamp(strength, 0f, 1f));

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        switch (result.Kind)
        {
            case ScoreKind.Basket:
                Cheer(0.45f);
                break;
            case ScoreKind.Dunk:
                Cheer(0.65f + 0.12f * Math.Min(result.After.DunkStreak - 1, 3));
                break;
            case ScoreKind.FireOut:
                excitement = MathF.Min(excitement, -0.4f);
                break;
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (!Runtime.Draws || fans is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        var worked = MathF.Max(excitement, 0f);
        phase = (phase + dt * (1.4f + 9f * worked)) % (MathF.PI * 200f);
        hop = (hop + dt * (4f + 6f * worked)) % MathF.Tau;
        excitement = excitement > 0f ? MathF.Max(0f, excitement - Calming * dt) : MathF.Min(0f, excitement + Calming * dt);

        // On their feet they jump in time, each block a little out of step; slumped they sink into their seats.
        var jump = worked * (0.6f + 0.4f * MathF.Abs(PortableMath.Sin(hop)));
        var lift = RiseHeight * (excitement >= 0f ? jump : excitement);
        fans.ripple = new Vector4(IdleBob + JumpBob * worked, WaveLength, phase, lift);
    }
}
