using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Fairy lights: every other bulb is lit, and the two halves swap at a steady beat.</summary>
public sealed class SeasonTwinkle : Component
{
    private float lastSwap;
    private bool evenLit = true;

    /// <summary>The bulbs in string order.</summary>
    public MeshRenderer[] bulbs = [];

    /// <summary>Each bulb's lit look.</summary>
    public Material[] lit = [];

    /// <summary>Each bulb's dark look.</summary>
    public Material[] dim = [];

    /// <summary>Seconds between swaps.</summary>
    public float period = 0.6f;

    /// <inheritdoc/>
    public override void OnEnable()
    {
        lastSwap = Time.time;
        Show();
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (Time.time - lastSwap < period)
        {
            return;
        }

        lastSwap = Time.time;
        evenLit = !evenLit;
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < bulbs.Length; i++)
        {
            bulbs[i].material = (i % 2 == 0) == evenLit ? lit[i] : dim[i];
        }
    }
}
