using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// What the window's mouse adds to the pointer beyond the left button: the wheel, and the hand cursor over a
/// control that would take a click. The window host calls it once a frame after reading the button.
/// </summary>
public sealed class DesktopPointer
{
    private bool hand;

    /// <summary>Feeds this frame's wheel to the pointer and shows the cursor that fits what the pointer is over.</summary>
    public void Read(Runtime runtime)
    {
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            runtime.Input.Scroll(wheel);
        }

        var overControl = EventSystem.Current(runtime)?.hoveredControl is not null;
        if (overControl != hand)
        {
            hand = overControl;
            Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }
}
