namespace Hoopfire.Engine.Audio;

/// <summary>An output that plays nothing: the headless host and machines without a sound device.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public static SilentAudio Instance { get; } = new();

    /// <summary>Counts plays, so tests can see that a sound was asked for.</summary>
    public int Plays { get; private set; }

    /// <inheritdoc/>
    public void Play(AudioClip clip, float volume) => Plays++;
}
