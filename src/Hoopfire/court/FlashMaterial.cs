using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>A court surface that blinks between its own material and a blink material while active.</summary>
public sealed class FlashMaterial : Component
{
    /// <summary>Game time of the last toggle.</summary>
    public float lastTimeFlash;

    /// <summary>Seconds between toggles.</summary>
    public float flashTime = 0.5f;

    /// <summary>True when the next toggle shows the object's own material.</summary>
    public bool flashOnOff;

    public Material? flashMaterial;

    /// <summary>The object's own material, taken before the first frame.</summary>
    public Material? originalMaterial;

    /// <summary>True while blinking.</summary>
    public bool active = true;

    public MeshRenderer? meshRenderer;

    /// <inheritdoc/>
    public override void Awake() => Runtime.Feature<CourtFlashes>().Materials.Add(this);

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<CourtFlashes>().Materials.Remove(this);

    /// <inheritdoc/>
    public override void Start()
    {
        lastTimeFlash = Time.time;
        meshRenderer = GetComponent<MeshRenderer>();
        originalMaterial = meshRenderer?.material;
        Show(flashMaterial);
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (active && Time.time - lastTimeFlash >= flashTime)
        {
            lastTimeFlash = Time.time;
            Show(flashOnOff ? originalMaterial : flashMaterial);
            flashOnOff = !flashOnOff;
        }
    }

    /// <summary>Stops blinking and shows the object's own material.</summary>
    public void TurnOff()
    {
        active = false;
        Show(originalMaterial);
    }

    /// <summary>Starts blinking, the next toggle a full period from now.</summary>
    public void TurnOn()
    {
        active = true;
        lastTimeFlash = Time.time;
    }

    private void Show(Material? material)
    {
        if (meshRenderer is not null)
        {
            meshRenderer.material = material;
        }
    }
}
