using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Shell;

/// <summary>
/// A one-line name the player types while its card is open: typed characters are added up to the longest name the
/// leaderboard takes, Backspace takes the last one away, and a blinking bar marks where the next one goes. While it
/// is open, Space types a space rather than pressing a button; Enter still presses the focused one.
/// </summary>
public sealed class NameField : Component
{
    private const float BlinkSeconds = 0.5f;

    /// <summary>Shows the name and the bar.</summary>
    public Text? label;

    /// <summary>The name as typed so far.</summary>
    public string value = "";

    /// <summary>Shown in place of a name while none is typed.</summary>
    public string placeholder = "TYPE A NAME";

    /// <inheritdoc/>
    public override void OnEnable() => Runtime.Keyboard.Typing = true;

    /// <inheritdoc/>
    public override void OnDisable() => Runtime.Keyboard.Typing = false;

    /// <inheritdoc/>
    public override void Update()
    {
        var keys = Runtime.Keyboard;
        if (keys.IsPressedThisFrame(Key.Backspace) && value.Length > 0)
        {
            value = value[..^1];
        }

        foreach (var c in keys.Typed)
        {
            if (NameRules.Typable(c) && value.Length < NameRules.Longest)
            {
                value += c;
            }
        }

        if (label is not null)
        {
            var bar = (int)(Runtime.Time.time / BlinkSeconds) % 2 == 0 ? "|" : " ";
            label.text = value.Length == 0 ? placeholder + bar : value + bar;
        }
    }
}
