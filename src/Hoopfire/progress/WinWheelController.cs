using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Run;

namespace Hoopfire.Progress;

/// <summary>The prize wheel's pointer: remembers the last segment that passed under it and ticks for each one.</summary>
public sealed class WinWheelController : Component
{
    /// <summary>The segment that most recently entered the pointer's volume; none at first.</summary>
    public WheelPart? wheelPart;

    /// <summary>The tick played as each segment passes.</summary>
    public AudioSource? tickSound;

    /// <inheritdoc/>
    public override void OnTriggerEnter(Collider other)
    {
        if (!IsSegmentTag(other.gameObject.tag))
        {
            return;
        }

        wheelPart = other.gameObject.GetComponent<WheelPart>();
        if (SimpleSetting.SoundOn)
        {
            tickSound?.Play();
        }
    }

    private static bool IsSegmentTag(string tag) => tag switch
    {
        "SP1" or "SP2" or "SP3" or "SP4" or "SP5" or "SP6" or "SP7" or "SP8" or "SP9" or "SP10" => true,
        _ => false,
    };
}
