/*
 * Turns an event's kind into one call on the pointer input; the event's frame is ignored, so
 * callers must apply it when due.
 */
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>Hands a recorded pointer event to the runtime's pointer.</summary>
internal static class PointerFeed
{
    public static void Apply(PointerInput input, PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                input.Press(e.Position);
                break;
            case PointerEventKind.Move:
                input.Move(e.Position);
                break;
            // Up lands here, as would any kind without its own case.
            default:
                input.Release(e.Position);
                break;
        }
    }
}
