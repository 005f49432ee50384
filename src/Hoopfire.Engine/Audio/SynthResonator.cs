namespace Hoopfire.Engine.Audio;

/// <summary>
/// A two-pole band-pass filter (a state-variable filter in trapezoidal form): it rings at its centre and lets
/// through a band as narrow as its Q asks, at unit gain at the centre. A few of them side by side turn a buzz into
/// a vowel.
/// </summary>
public sealed class SynthResonator
{
    private readonly float a1;
    private readonly float a2;
    private readonly float a3;
    private readonly float k;
    private float s1;
    private float s2;

    /// <summary>A filter centred on a frequency in hertz (below half the sample rate) with a Q above 0.</summary>
    public SynthResonator(int sampleRate, float hz, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Min(hz, sampleRate * 0.45f) / sampleRate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var v3 = x - s2;
        var v1 = a1 * s1 + a2 * v3;
        var v2 = s2 + a2 * s1 + a3 * v3;
        s1 = 2f * v1 - s1;
        s2 = 2f * v2 - s2;
        return k * v1;
    }
}
