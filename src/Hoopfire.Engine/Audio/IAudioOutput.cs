namespace Hoopfire.Engine.Audio;

/// <summary>Where sounds are played: a device in the window host, nowhere in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once at a volume from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Starts a clip looping at a volume from 0 to 1, times the master volume as it changes.</summary>
    ILoopVoice Loop(AudioClip clip, float volume);

    /// <summary>Says a clip will be played: an output that plays may synthesize it now, away from the game's thread.</summary>
    void Prepare(AudioClip clip);
}
