namespace Hoopfire.Engine.Audio;

/// <summary>
/// The loudness of a sound over its life: a rise over the attack, a fall over the decay to the sustain level
/// (straight, or exponential like a struck object), and a fade over the release at the very end.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Seconds from full level to the sustain level (exponential: to within 1 % of it).</param>
/// <param name="Sustain">Level held after the decay, from 0 to 1.</param>
/// <param name="Release">Seconds of fade before the sound's end.</param>
/// <param name="Exponential">Whether the decay falls like a struck object rather than in a straight line.</param>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release, bool Exponential = false)
{
    /// <summary>A struck sound: a quick rise and an exponential fall to silence.</summary>
    public static SynthEnvelope Strike(float attack, float decay) => new(attack, decay, 0f, 0.004f, true);

    /// <summary>A held sound: a rise to full level, held until a fade at the end.</summary>
    public static SynthEnvelope Hold(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>The level from 0 to 1 at a time into a sound of a given length.</summary>
    public float Level(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        var level = t < Attack ? t / Attack : AfterAttack(t - Attack);
        var untilEnd = length - t;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }

    private float AfterAttack(float d)
    {
        if (Decay <= 0f)
        {
            return Sustain;
        }

        if (Exponential)
        {
            return Sustain + (1f - Sustain) * MathF.Exp(-4.6f * d / Decay);
        }

        return d < Decay ? 1f - (1f - Sustain) * d / Decay : Sustain;
    }
}
