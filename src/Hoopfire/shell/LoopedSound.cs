using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>
/// Keeps a looping sound going while sound is on and its level is above nothing, at that level; the sound switch
/// or a slider going to nothing stops it, and it starts again when they come back.
/// </summary>
public sealed class LoopedSound : Component
{
    /// <summary>The looping source.</summary>
    public AudioSource source = null!;

    /// <summary>Its level from 0 to 1, read every frame (a setting the player may be sliding).</summary>
    public Func<float> level = static () => 1f;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var wanted = level();
        if (!SimpleSetting.SoundOn || wanted <= 0f)
        {
            source.Stop();
            return;
        }

        source.volume = wanted;
        if (!source.isPlaying)
        {
            source.Play();
        }
    }
}
