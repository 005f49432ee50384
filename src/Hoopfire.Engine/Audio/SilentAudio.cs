namespace Hoopfire.Engine.Audio;

/// <summary>An output that plays nothing and synthesizes nothing: the headless host and machines without a sound device.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public static SilentAudio Instance { get; } = new();

    /// <summary>Counts plays, so tests can see that a sound was asked for.</summary>
    public int Plays { get; private set; }

    /// <inheritdoc/>
    public void Play(AudioClip clip, float volume) => Plays++;

    /// <inheritdoc/>
    public ILoopVoice Loop(AudioClip clip, float volume) => new SilentLoopVoice { Volume = volume };

    /// <inheritdoc/>
    public void Prepare(AudioClip clip)
    {
    }
}
