using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>A court light that blinks on and off while active and stays lit when switched off.</summary>
public sealed class FlashLight : Component
{
    /// <summary>Game time of the last toggle.</summary>
    public float lastTimeFlash;

    /// <summary>Seconds between toggles.</summary>
    public float flashTime = 0.5f;

    public Light? myLight;

    /// <summary>True while blinking.</summary>
    public bool active = true;

    private Light Lamp => myLight ??= GetComponent<Light>() ?? throw new InvalidOperationException("A flashing light needs a light on its object.");

    /// <inheritdoc/>
    public override void Awake() => Runtime.Feature<CourtFlashes>().Lights.Add(this);

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<CourtFlashes>().Lights.Remove(this);

    /// <inheritdoc/>
    public override void Start()
    {
        lastTimeFlash = Time.time;
        myLight = GetComponent<Light>();
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (active && Time.time - lastTimeFlash >= flashTime)
        {
            lastTimeFlash = Time.time;
            Lamp.enabled = !Lamp.enabled;
        }
    }

    /// <summary>Stops blinking and leaves the light lit.</summary>
    public void TurnOff()
    {
        active = false;
        Lamp.enabled = true;
    }

    /// <summary>Starts blinking, the next toggle a full period from now.</summary>
    public void TurnOn()
    {
        active = true;
        lastTimeFlash = Time.time;
    }
}
