using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Moves a focus over the controls a click could reach, for play without the mouse: Tab and Shift+Tab step through
/// them in reading order (top to bottom, left to right, round the end), the arrows go to the nearest one that way,
/// Enter and Space press the focused one as a click would; on a slider Left and Right move its value instead.
/// The focus shows from the first of those keys until the pointer moves or presses, and while it shows it goes on to
/// the first control of whatever screen or panel comes next. The live <see cref="EventSystem"/> runs it after the
/// pointer each frame; reach it through <c>runtime.Feature&lt;FocusNavigator&gt;()</c>.
/// </summary>
public sealed class FocusNavigator
{
    private const float SliderStep = 0.1f;
    private const int LookAgainFrames = 6;
    private readonly List<Selectable> found = [];
    private readonly List<Selectable> reachable = [];
    private int framesLost;

    /// <summary>The control the focus is on, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while the focus ring is shown: a key moved or used the focus and the pointer has not moved since.</summary>
    public bool Shown { get; private set; }

    /// <summary>Handles this frame's keys; <paramref name="pointerActed"/> hides the focus as the mouse takes over.</summary>
    public void Update(Runtime runtime, bool pointerActed, Selectable? hovered)
    {
        if (pointerActed)
        {
            Shown = false;
        }

        var keys = runtime.Keyboard;
        if (!Shown && !keys.AnyPressed)
        {
            return;
        }

        if (Shown)
        {
            FollowScreen(runtime);
        }

        var press = keys.IsPressedThisFrame(Key.Enter) || (!keys.Typing && keys.IsPressedThisFrame(Key.Space));
        if (Step(keys) is { } step)
        {
            Move(runtime, step, hovered);
        }
        else if (press && Shown && Focused is not null)
        {
            runtime.Feature<UiRegistry>().EventSystem!.currentSelectedGameObject = Focused.gameObject;
            Focused.OnPointerClick();
        }
        else if (press)
        {
            Move(runtime, Key.Tab, hovered);
        }
    }

    // A focused control that went away (a panel closed, the scene changed) hands the focus to the first one there is.
    private void FollowScreen(Runtime runtime)
    {
        if (Focused is not null && Reachable(runtime, Focused))
        {
            framesLost = 0;
            return;
        }

        Focused = null;
        if (framesLost++ % LookAgainFrames == 0)
        {
            Collect(runtime);
            Focused = reachable.Count > 0 ? reachable[0] : null;
        }
    }

    /// <summary>Puts the focus on a control and shows it, as a key had moved it there.</summary>
    public void Focus(Selectable control)
    {
        Focused = control;
        Shown = true;
    }

    /// <summary>True for a control a click on its middle would reach: shown, taking clicks, nothing over it.</summary>
    public static bool Reachable(Runtime runtime, Selectable control)
    {
        if (!control.IsAlive || !control.gameObject.activeInHierarchy || !control.IsInteractable() || control.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var middle = Middle(UiLayout.ScreenRect(rect));
        return UiPointer.Raycast(runtime, middle).Control == control;
    }

    private static Key? Step(KeyboardInput keys)
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Tab, Key.BackTab, Key.Up, Key.Down, Key.Left, Key.Right])
        {
            if (keys.IsPressedThisFrame(key))
            {
                return key;
            }
        }

        return null;
    }

    private void Move(Runtime runtime, Key step, Selectable? hovered)
    {
        if (Shown && Focused is Slider slider && step is Key.Left or Key.Right)
        {
            slider.value += (step == Key.Left ? -SliderStep : SliderStep) * (slider.maxValue - slider.minValue);
            return;
        }

        Collect(runtime);
        if (reachable.Count == 0)
        {
            return;
        }

        var from = Shown && Focused is not null ? Focused : hovered;
        var fresh = !Shown;
        Focused = from is null || !reachable.Contains(from) ? reachable[0]
            : fresh ? from
            : step is Key.Tab or Key.BackTab ? Turn(from, step == Key.Tab ? 1 : -1)
            : Nearest(from, step) ?? from;
        Shown = true;
    }

    private Selectable Turn(Selectable from, int by) =>
        reachable[(reachable.IndexOf(from) + by + reachable.Count) % reachable.Count];

    // The nearest control whose middle lies that way, a sideways step counting double, so the one in line wins.
    private Selectable? Nearest(Selectable from, Key step)
    {
        var origin = MiddleOf(from);
        var way = step switch
        {
            Key.Up => new Vector2(0, -1),
            Key.Down => new Vector2(0, 1),
            Key.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in reachable)
        {
            var d = MiddleOf(control) - origin;
            var along = Vector2.Dot(d, way);
            if (control == from || along <= 1f)
            {
                continue;
            }

            var score = along + 2f * MathF.Abs(Vector2.Dot(d, new Vector2(way.Y, way.X)));
            if (score < bestScore)
            {
                (best, bestScore) = (control, score);
            }
        }

        return best;
    }

    // Reading order: rows top to bottom (controls whose middles lie within a few pixels share a row), left to right.
    private void Collect(Runtime runtime)
    {
        runtime.FindObjectsOfType(found);
        reachable.Clear();
        foreach (var control in found)
        {
            if (Reachable(runtime, control))
            {
                reachable.Add(control);
            }
        }

        reachable.Sort(static (a, b) =>
        {
            var (pa, pb) = (MiddleOf(a), MiddleOf(b));
            return MathF.Abs(pa.Y - pb.Y) > 8f ? pa.Y.CompareTo(pb.Y) : pa.X.CompareTo(pb.X);
        });
    }

    private static Vector2 MiddleOf(Selectable control) => Middle(UiLayout.ScreenRect(control.GetComponent<RectTransform>()!));

    private static Vector2 Middle(RectangleF area) => new(area.X + area.Width / 2f, area.Y + area.Height / 2f);
}
