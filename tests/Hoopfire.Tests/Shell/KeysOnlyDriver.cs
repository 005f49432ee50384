using System.Numerics;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// A player without a mouse, on the keyboard or on a gamepad: moves the focus until it rests on a named control,
/// presses it, backs out, pauses and throws, each through nothing but that device's keys, buttons and sticks.
/// </summary>
internal sealed class KeysOnlyDriver(HeadlessHost host, bool pad)
{
    private const int MostSteps = 40;

    /// <summary>The control the focus is on, by name, or null.</summary>
    public string? Focused => host.Runtime.Feature<FocusNavigator>() is { Shown: true, Focused: { } control } ? control.gameObject.name : null;

    /// <summary>Moves the focus onto a control, Tab by Tab on the keyboard, along the d-pad's directions on a pad.</summary>
    public void FocusOn(string name)
    {
        var ways = pad ? new[] { PadButtons.Down, PadButtons.Right, PadButtons.Up, PadButtons.Left } : [];
        for (var i = 0; i < MostSteps && Focused != name; i++)
        {
            if (pad)
            {
                Tap(ways[i / 10 % ways.Length]);
                Assert.True(Focused is not null, "the pad's d-pad shows no focus");
            }
            else
            {
                Tap(Key.Tab);
            }
        }

        Assert.Equal(name, Focused);
    }

    /// <summary>Presses the focused control: Enter, or A.</summary>
    public void Press() => Either(PadButtons.A, Key.Enter);

    /// <summary>Backs out: Esc, or B.</summary>
    public void Back() => Either(PadButtons.B, Key.Escape);

    /// <summary>Pauses a match: Esc, or Start.</summary>
    public void Pause() => Either(PadButtons.Start, Key.Escape);

    /// <summary>Throws the chosen ball: Space held for some frames and let go, or the right stick flicked up and let spring back.</summary>
    public void Throw()
    {
        if (pad)
        {
            foreach (var push in (ReadOnlySpan<float>)[0.3f, 0.7f, 1f, 1f, 0.2f, 0f])
            {
                host.Pad = PadState.With(PadButtons.None, rightStick: new Vector2(0, -push));
                host.Step();
            }

            return;
        }

        host.PressKey(Key.Space);
        host.Step(8);
        host.ReleaseKey(Key.Space);
        host.Step();
    }

    private void Either(PadButtons button, Key key)
    {
        if (pad)
        {
            Tap(button);
        }
        else
        {
            Tap(key);
        }
    }

    private void Tap(Key key)
    {
        host.PressKey(key);
        host.Step();
        host.ReleaseKey(key);
        host.Step();
    }

    private void Tap(PadButtons button)
    {
        host.Pad = PadState.With(button);
        host.Step();
        host.Pad = PadState.With(PadButtons.None);
        host.Step();
    }
}
