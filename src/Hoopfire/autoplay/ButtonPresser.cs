using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Autoplay;

/// <summary>Presses on-screen buttons through the pointer: down over a button's middle in one frame, up in the next.</summary>
public sealed class ButtonPresser(Runtime runtime)
{
    private Vector2? pressedAt;

    /// <summary>A press is down and waits for its release.</summary>
    public bool Busy => pressedAt is not null;

    /// <summary>Puts the pointer down on a shown button; false when it is hidden or has no place on a canvas.</summary>
    public bool Press(GameObject? button)
    {
        if (button is not { activeInHierarchy: true } || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var area = UiLayout.ScreenRect(rect);
        var middle = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        runtime.Input.Press(middle);
        pressedAt = middle;
        return true;
    }

    /// <summary>Lets go of the press made in the frame before.</summary>
    public void Release()
    {
        if (pressedAt is { } at)
        {
            runtime.Input.Release(at);
            pressedAt = null;
        }
    }
}
