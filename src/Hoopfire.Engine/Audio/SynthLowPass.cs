namespace Hoopfire.Engine.Audio;

/// <summary>
/// A one-pole low-pass filter: keeps what lies below the cutoff and softens what lies above it. What it takes away
/// is the matching high-pass.
/// </summary>
public sealed class SynthLowPass(int sampleRate)
{
    private float output;

    /// <summary>Filters one sample at a cutoff in hertz, which may change from sample to sample for sweeps.</summary>
    public float Process(float input, float cutoff)
    {
        var k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        output += k * (input - output);
        return output;
    }
}
