using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The window's mouse button, cursor and keys as the window system reported them, in order, however many came within
/// one drawn frame (<see cref="GlfwHook"/> feeds it). The pointer gets every press and release with the place it
/// happened at and the cursor's last place between them; the keys are handed over one press or release at a time,
/// one per fixed frame, so a tap shorter than a frame still shows as a press and then a release.
/// </summary>
internal sealed class WindowEvents : IPointerDevice, IKeyDevice
{
    private const int Release = 0;
    private const int Press = 1;
    private const int Repeat = 2;
    private const int ShiftHeld = 1;
    private const int LeftButton = 0;
    private readonly List<(PointerEventKind Kind, System.Numerics.Vector2 Window)> pointer = [];
    private readonly Queue<(Key Key, bool Down)> keys = new();
    private bool down;

    /// <summary>The window system reported a mouse button going down or up.</summary>
    public void Button(int button, int action)
    {
        if (button == LeftButton && action is Press or Release)
        {
            pointer.Add((action == Press ? PointerEventKind.Down : PointerEventKind.Up, Raylib.GetMousePosition()));
        }
    }

    /// <summary>The cursor moved; only its last place before the next button event is kept.</summary>
    public void Cursor()
    {
        var at = Raylib.GetMousePosition();
        if (pointer.Count > 0 && pointer[^1].Kind == PointerEventKind.Move)
        {
            pointer[^1] = (PointerEventKind.Move, at);
        }
        else
        {
            pointer.Add((PointerEventKind.Move, at));
        }
    }

    /// <summary>The window system reported a key going down, repeating or up.</summary>
    public void Key(int key, int action, int mods)
    {
        if (WindowKeys.Of(key, (mods & ShiftHeld) != 0) is not { } game)
        {
            return;
        }

        // Held keys repeat; only moving the focus and choosing a ball take the repeats.
        if (action == Press || (action == Repeat && WindowKeys.Repeats(game)))
        {
            keys.Enqueue((game, true));
        }
        else if (action == Release)
        {
            keys.Enqueue((game, false));
        }
    }

    /// <inheritdoc/>
    public void Read(double now, List<TimedPointerEvent> into)
    {
        var layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var (kind, window) in pointer)
        {
            var position = layout.ToView(window);
            if (kind == PointerEventKind.Down && layout.Contains(position))
            {
                down = true;
                into.Add(new TimedPointerEvent(now, kind, position));
            }
            else if (kind == PointerEventKind.Up && down)
            {
                down = false;
                into.Add(new TimedPointerEvent(now, kind, position));
            }
            else if (kind == PointerEventKind.Move)
            {
                into.Add(new TimedPointerEvent(now, kind, position));
            }
        }

        pointer.Clear();
    }

    /// <inheritdoc/>
    public void Read(KeyboardInput keyboard, bool drawnFrameStart)
    {
        if (drawnFrameStart)
        {
            RaylibTyped.ReadInto(keyboard);
        }

        if (keys.TryDequeue(out var next))
        {
            if (next.Down)
            {
                keyboard.Press(next.Key);
            }
            else
            {
                keyboard.Release(next.Key);
            }
        }
    }
}
