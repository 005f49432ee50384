using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Audio;

/// <summary>A sound on an object, played once at its volume or, when it loops, round and round until stopped.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? clipStore;
    private float volumeStore = 1f;
    private ILoopVoice? voice;

    /// <summary>The sound; setting it tells the output it is coming, so a device can make it ready beforehand.</summary>
    public AudioClip? clip
    {
        get => clipStore;
        set
        {
            clipStore = value;
            if (value is not null)
            {
                Runtime.Audio.Prepare(value);
            }
        }
    }

    /// <summary>Volume from 0 to 1; larger values play at full volume. A loop that plays follows a change at once.</summary>
    public float volume
    {
        get => volumeStore;
        set
        {
            volumeStore = value;
            if (voice is not null)
            {
                voice.Volume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Plays round and round from <see cref="Play"/> until <see cref="Stop"/>, instead of once.</summary>
    public bool loop { get; set; }

    /// <summary>True while a loop plays.</summary>
    public bool isPlaying => voice is not null;

    public int PlayCount { get; private set; }

    /// <summary>
    /// Plays the clip once at its volume times the master volume; nothing is heard while the listener is paused. A
    /// loop starts unless it already plays, and follows the master volume while it plays.
    /// </summary>
    public void Play()
    {
        PlayCount++;
        if (clip is null || Runtime.Listener.pause)
        {
            return;
        }

        var level = Math.Clamp(volume, 0f, 1f);
        if (loop)
        {
            voice ??= Runtime.Audio.Loop(clip, level);
        }
        else if (level * Runtime.Listener.volume > 0f)
        {
            Runtime.Audio.Play(clip, level * Runtime.Listener.volume);
        }
    }

    /// <summary>Ends a playing loop.</summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    /// <inheritdoc/>
    public override void OnDisable() => Stop();

    /// <inheritdoc/>
    public override void OnDestroy() => Stop();
}
