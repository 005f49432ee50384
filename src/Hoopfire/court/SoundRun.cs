using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// Plays a run of sounds one after another at a steady gap in game time, each the next of its list (a basket's coins
/// tinking up a scale); a new run starts from the first again. Only while sound is on.
/// </summary>
public sealed class SoundRun : Component
{
    /// <summary>The sounds of a run, in order; a run longer than the list starts it over.</summary>
    public AudioSource[] steps = [];

    /// <summary>Seconds of game time between two sounds of a run.</summary>
    public float gap = 0.07f;

    private int played;
    private int length;
    private float nextAt;

    /// <summary>Starts a run of <paramref name="count"/> sounds now, in place of one still playing.</summary>
    public void Play(int count)
    {
        played = 0;
        length = steps.Length == 0 ? 0 : Math.Max(0, count);
        nextAt = Time.time;
        Update();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        while (played < length && Time.time >= nextAt)
        {
            if (SimpleSetting.SoundOn)
            {
                steps[played % steps.Length].Play();
            }

            played++;
            nextAt += gap;
        }
    }
}
