namespace Hoopfire.Engine.Audio;

/// <summary>
/// A mono sound as samples from -1 to 1, synthesized in code: at once, or the first time its samples are read (on
/// whichever thread reads them first; other readers wait for that one).
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    /// <summary>A clip of samples already made.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose samples are synthesized the first time they are needed.</summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate)
        : this(name, sampleRate, new Lazy<float[]>(synthesize, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>Mono samples from -1 to 1; reading them the first time synthesizes them.</summary>
    public float[] Samples => samples.Value;

    public int SampleRate { get; }

    /// <summary>True once the samples exist, so reading them costs nothing.</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>A clip synthesized by a recipe the first time it is needed, not when it is named.</summary>
    public static AudioClip Later(string name, Func<AudioClip> recipe) => new(name, () => recipe().Samples, SynthBuffer.SampleRate);
}
