using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Court;

/// <summary>Rebalances its interface scaler between width and height on tall screens.</summary>
public sealed class FixCanvasScalerHighScreen : Component
{
    /// <summary>The scaler on this object, taken before the first frame.</summary>
    public CanvasScaler? canvasScaler;

    /// <summary>The width/height match used on tall screens: 0 scales by width, 1 by height.</summary>
    public float matchWidthOrHeight;

    /// <inheritdoc/>
    public override void Start()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        if (canvasScaler is not null && TallScreen.IsTall(Runtime))
        {
            canvasScaler.matchWidthOrHeight = matchWidthOrHeight;
        }
    }
}
