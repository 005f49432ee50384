namespace Hoopfire.Shell;

/// <summary>The keys and gamepad buttons the game takes, as the settings screen and the command line's help list them.</summary>
public static class KeyGuide
{
    /// <summary>Each line: what is pressed, and what it does.</summary>
    public static IReadOnlyList<(string Keys, string Does)> Lines { get; } =
    [
        ("Tab, arrows", "move the focus ring"),
        ("Enter, Space", "press the ringed button"),
        ("Esc", "back out, pause a match"),
        ("Left, Right", "choose a rack ball"),
        ("hold Space, let go", "throw the chosen ball"),
        ("F2, F11", "throw tuning, fullscreen"),
        ("Pad: d-pad, A, B", "focus, press, back"),
        ("Pad: Start", "pause a match"),
        ("Pad: LB, RB", "choose a ball"),
        ("Pad: right stick", "flick it up to throw"),
    ];

    /// <summary>The lines as the command line's help shows them.</summary>
    public static string HelpText =>
        "Keys:\n" + string.Join("\n", Lines.Select(l => "  " + l.Keys.PadRight(18) + l.Does));
}
