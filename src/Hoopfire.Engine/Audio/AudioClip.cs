namespace Hoopfire.Engine.Audio;

/// <summary>A mono sound as samples from -1 to 1, synthesized in code.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;

    /// <summary>Mono samples from -1 to 1.</summary>
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
