namespace Hoopfire.Engine.Audio;

/// <summary>
/// A mono sound being put together: tones and filtered noise are mixed into it at given times, then it is scaled
/// to a peak and handed out as a clip. Every call returns the buffer, so a sound reads as one chain of layers.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Samples per second of every synthesized sound.</summary>
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private readonly SynthNoise noise;

    /// <summary>A silent buffer of a length in seconds; the seed fixes its noise.</summary>
    public SynthBuffer(float seconds, uint seed = 1)
    {
        samples = new float[(int)MathF.Round(seconds * SampleRate)];
        noise = new SynthNoise(seed);
    }

    /// <summary>The mixed samples so far.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Adds a tone that glides from one pitch to another (evenly in musical steps; both above 0 Hz) under an envelope.</summary>
    public SynthBuffer Tone(float start, float length, SynthWave wave, float fromHz, float toHz, SynthEnvelope envelope, float gain)
    {
        var phase = 0.0;
        var (first, count) = Span(start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            samples[first + i] += SynthOscillator.Sample(wave, phase) * envelope.Level(t, length) * gain;
            phase += hz / SampleRate;
        }

        return this;
    }

    /// <summary>
    /// Adds noise under an envelope, low-passed at a cutoff that sweeps from one value to another and, when
    /// <paramref name="highPassHz"/> is above 0, with the rumble below that taken out.
    /// </summary>
    public SynthBuffer Noise(float start, float length, SynthEnvelope envelope, float gain, float lowPassFromHz, float lowPassToHz, float highPassHz = 0f)
    {
        var lowPass = new SynthLowPass(SampleRate);
        var lowPassAgain = new SynthLowPass(SampleRate);
        var rumble = new SynthLowPass(SampleRate);
        var (first, count) = Span(start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var cutoff = lowPassFromHz + (lowPassToHz - lowPassFromHz) * t / length;
            // Two poles: one alone leaves too much hiss above the cutoff for a thud or a crowd.
            var x = lowPassAgain.Process(lowPass.Process(noise.Next(), cutoff), cutoff);
            if (highPassHz > 0f)
            {
                x -= rumble.Process(x, highPassHz);
            }

            samples[first + i] += x * envelope.Level(t, length) * gain;
        }

        return this;
    }

    /// <summary>Scales the sound so its loudest sample reaches the peak (from 0 to 1) and makes it a clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        var scaled = new float[samples.Length];
        var k = loudest > 0f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            scaled[i] = samples[i] * k;
        }

        return new AudioClip(name, scaled, SampleRate);
    }

    private (int First, int Count) Span(float start, float length)
    {
        var first = Math.Max(0, (int)MathF.Round(start * SampleRate));
        var count = Math.Min((int)MathF.Round(length * SampleRate), samples.Length - first);
        return (first, Math.Max(0, count));
    }
}
