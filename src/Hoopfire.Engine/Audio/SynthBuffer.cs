namespace Hoopfire.Engine.Audio;

/// <summary>
/// A mono sound being put together: tones, voices and filtered noise are mixed into it at given times, then it is
/// scaled to a peak and handed out as a clip. Every call returns the buffer, so a sound reads as one chain of layers.
/// A looping buffer wraps what runs past its end round to its start, so the clip plays round without a seam.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Samples per second of every synthesized sound.</summary>
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private readonly SynthNoise noise;
    private readonly bool loops;

    /// <summary>A silent buffer of a length in seconds; the seed fixes its noise; a looping one wraps at its end.</summary>
    public SynthBuffer(float seconds, uint seed = 1, bool loops = false)
    {
        samples = new float[(int)MathF.Round(seconds * SampleRate)];
        noise = new SynthNoise(seed);
        this.loops = loops;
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
            var hz = fromHz == toHz ? fromHz : fromHz * MathF.Pow(toHz / fromHz, t / length);
            samples[At(first + i)] += SynthOscillator.Sample(wave, phase) * envelope.Level(t, length) * gain;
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

            samples[At(first + i)] += x * envelope.Level(t, length) * gain;
        }

        return this;
    }

    /// <summary>
    /// Adds a voice: a buzz that rises from one pitch to a peak a third of the way in, falls to another by its end
    /// and wavers at a vibrato of a few hertz (a semitone's sixth wide), under an envelope. Through formants it is a
    /// shout.
    /// </summary>
    public SynthBuffer Voice(float start, float length, float fromHz, float peakHz, float toHz, float vibratoHz, SynthEnvelope envelope, float gain)
    {
        var phase = 0.0;
        var (first, count) = Span(start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var u = t / length;
            var contour = u < 1f / 3f ? fromHz * MathF.Pow(peakHz / fromHz, 3f * u) : peakHz * MathF.Pow(toHz / peakHz, (u - 1f / 3f) * 1.5f);
            var hz = contour * (1f + 0.01f * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            samples[At(first + i)] += SynthOscillator.Sample(SynthWave.Saw, phase) * envelope.Level(t, length) * gain;
            phase += hz / SampleRate;
        }

        return this;
    }

    /// <summary>
    /// Passes the whole sound so far through band-passes side by side, each at its centre, Q and gain; a looping sound
    /// has its filters rung by its own end first, so the seam stays smooth.
    /// </summary>
    public SynthBuffer Formants(params ReadOnlySpan<(float Hz, float Q, float Gain)> bands)
    {
        var dry = (float[])samples.Clone();
        Array.Clear(samples);
        foreach (var (hz, q, gain) in bands)
        {
            var filter = new SynthResonator(SampleRate, hz, q);
            var warm = loops ? Math.Min(dry.Length, SampleRate / 10) : 0;
            for (var i = dry.Length - warm; i < dry.Length; i++)
            {
                filter.Process(dry[i]);
            }

            for (var i = 0; i < dry.Length; i++)
            {
                samples[i] += filter.Process(dry[i]) * gain;
            }
        }

        return this;
    }

    /// <summary>Mixes in another sound of the same length at a gain.</summary>
    public SynthBuffer Mix(SynthBuffer other, float gain)
    {
        var from = other.Samples;
        for (var i = 0; i < Math.Min(samples.Length, from.Length); i++)
        {
            samples[i] += from[i] * gain;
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

    // A looping buffer takes a layer whole, wrapping it round; any other cuts it at the end.
    private (int First, int Count) Span(float start, float length)
    {
        var first = Math.Max(0, (int)MathF.Round(start * SampleRate));
        var count = (int)MathF.Round(length * SampleRate);
        if (loops)
        {
            return samples.Length == 0 ? (0, 0) : (first % samples.Length, count);
        }

        return (first, Math.Max(0, Math.Min(count, samples.Length - first)));
    }

    private int At(int index) => loops ? index % samples.Length : index;
}
