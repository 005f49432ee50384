namespace Hoopfire.Engine.Audio;

/// <summary>Where sounds are played: a device in the window host, nowhere in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once at a volume from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);
}
