using System.Numerics;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The window's left mouse button as the pointer, in view pixels. raylib reports the state at its last event poll
/// (the end of each drawn frame), so events are stamped with the reading they are seen at. A press counts only on
/// the view, a release only after a press of its own, a move only when the mouse moved.
/// </summary>
internal sealed class RaylibMouse : IPointerDevice
{
    private Vector2 last = new(float.NaN);
    private bool down;

    /// <inheritdoc/>
    public void Read(double now, List<TimedPointerEvent> into)
    {
        var layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var position = layout.ToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && layout.Contains(position))
        {
            into.Add(new TimedPointerEvent(now, PointerEventKind.Down, position));
            down = true;
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left) && down)
        {
            into.Add(new TimedPointerEvent(now, PointerEventKind.Up, position));
            down = false;
        }
        else if (position != last && !float.IsNaN(last.X))
        {
            into.Add(new TimedPointerEvent(now, PointerEventKind.Move, position));
        }

        last = position;
    }
}
