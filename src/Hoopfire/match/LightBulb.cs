using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>A court bulb that blinks its cover on its own schedule while its container is shown.</summary>
public sealed class LightBulb : Component
{
    /// <summary>The bulb blinks only while this object is active in the scene.</summary>
    public GameObject container = null!;

    /// <summary>The bulb cover whose material changes.</summary>
    public MeshRenderer coverRend = null!;

    /// <summary>Cover look while lit.</summary>
    public Material lightOn = null!;

    /// <summary>Cover look while dark.</summary>
    public Material lightOff = null!;

    /// <summary>Seconds to wait after the container appears before the first blink.</summary>
    public float deplayStartTime;

    /// <summary>Seconds between blinks.</summary>
    public float frequency;

    internal bool on;
    internal bool active;
    internal float lastStartTime;
    internal float lastTimeCheckDeplay;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (!container.activeInHierarchy)
        {
            active = false;
            return;
        }

        var now = Time.time;
        if (!active)
        {
            active = true;
            lastTimeCheckDeplay = now;
        }

        if (now - lastTimeCheckDeplay < deplayStartTime || now - lastStartTime < frequency)
        {
            return;
        }

        on = !on;
        lastStartTime = now;
        coverRend.material = on ? lightOn : lightOff;
    }
}
