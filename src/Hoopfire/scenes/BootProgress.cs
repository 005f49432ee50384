using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The boot screen's loading bar: it fills over the boot's minimum time, as the menu is brought up behind it.</summary>
public sealed class BootProgress : Component
{
    /// <summary>Seconds the boot screen stays at least, which the bar fills over.</summary>
    public const float BootSeconds = 4f;

    private float startedAt = -1f;

    /// <summary>The bar's fill, drawn from the left.</summary>
    public Image? fill;

    /// <inheritdoc/>
    public override void Start()
    {
        startedAt = Time.time;
        if (fill is not null)
        {
            fill.fillAmount = 0f;
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (fill is not null && startedAt >= 0f)
        {
            var t = Math.Clamp((Time.time - startedAt) / BootSeconds, 0f, 1f);
            fill.fillAmount = 1f - (1f - t) * (1f - t);
        }
    }
}
