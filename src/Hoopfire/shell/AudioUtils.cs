using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>Plays sounds bound to interface elements, only while sound is on.</summary>
public sealed class AudioUtils : Component
{
    /// <summary>Plays the sound if sound is on.</summary>
    public void Play(AudioSource audioSource)
    {
        if (SimpleSetting.SoundOn)
        {
            audioSource.Play();
        }
    }
}
