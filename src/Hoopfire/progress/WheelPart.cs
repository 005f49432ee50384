using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Progress;

/// <summary>One segment of the prize wheel: its prize and the label drawn on it. Its trigger volume carries the segment's numbered tag.</summary>
public sealed class WheelPart : Component
{
    public WheelPartType wheelPartType;

    /// <summary>Coins or dollars paid; a ball segment ignores it.</summary>
    public int amount;

    /// <summary>The segment's label on the wheel.</summary>
    public TextMesh? amountTxt;

    /// <inheritdoc/>
    public override void Start()
    {
        if (amountTxt is null)
        {
            return;
        }

        switch (wheelPartType)
        {
            case WheelPartType.Coin:
            case WheelPartType.Dollar:
                amountTxt.text = amount.ToString(CultureInfo.InvariantCulture);
                break;
            case WheelPartType.Ball:
                amountTxt.text = "?";
                break;
        }
    }
}
