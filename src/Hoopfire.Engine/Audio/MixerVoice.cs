namespace Hoopfire.Engine.Audio;

/// <summary>
/// One loop in the mixer. The game's thread sets its volume and stops it; the sound device's thread reads the clip
/// round and round and glides its gain toward the volume, so neither a change nor a stop clicks.
/// </summary>
internal sealed class MixerVoice(AudioClip clip, float volume) : ILoopVoice
{
    // About 10 ms from one gain to the next: quick enough to follow a slider, slow enough not to click.
    private const float Glide = 1f / (0.01f * SynthBuffer.SampleRate);
    private const float Silent = 1e-4f;
    private volatile float target = Math.Clamp(volume, 0f, 1f);
    private volatile bool stopping;
    private float gain;
    private int position;

    /// <inheritdoc/>
    public float Volume
    {
        get => target;
        set => target = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Stopped and faded out: the mixer may drop it.</summary>
    public bool Finished => stopping && gain < Silent;

    /// <inheritdoc/>
    public void Stop() => stopping = true;

    /// <summary>Adds its next samples into a buffer at its volume times the master volume; silent until its clip exists.</summary>
    public void MixInto(Span<float> output, float master)
    {
        if (!clip.IsReady)
        {
            return;
        }

        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            return;
        }

        var goal = stopping ? 0f : target * master;
        for (var i = 0; i < output.Length; i++)
        {
            gain += (goal - gain) * Glide;
            output[i] += samples[position] * gain;
            position = position + 1 == samples.Length ? 0 : position + 1;
        }
    }
}
