using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Audio;

/// <summary>A sound on an object, played at its volume.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }

    /// <summary>Volume from 0 to 1; larger values play at full volume.</summary>
    public float volume { get; set; } = 1f;

    public int PlayCount { get; private set; }

    /// <summary>Plays the clip once at its volume times the master volume; nothing is heard while the listener is paused.</summary>
    public void Play()
    {
        PlayCount++;
        var level = Math.Clamp(volume, 0f, 1f) * AudioListener.volume;
        if (clip is not null && !AudioListener.pause && level > 0f)
        {
            Runtime.Audio.Play(clip, level);
        }
    }
}
