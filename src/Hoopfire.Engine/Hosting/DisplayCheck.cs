namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Tells, before raylib is asked for a window, whether an X display can be reached: raylib cannot report a failed
/// window and crashes the process instead, so the host refuses early with a reason.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened with this DISPLAY value, or null when it looks usable.</summary>
    public static string? WhyNot(string? display, Func<string, bool> socketExists)
    {
        if (string.IsNullOrEmpty(display))
        {
            return "No display: DISPLAY is not set (run under xvfb-run for a virtual one)";
        }

        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN; remote ones cannot be checked from here.
        if (display[0] != ':')
        {
            return null;
        }

        var number = display[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
        {
            return "No display: DISPLAY '" + display + "' is not a display name";
        }

        return socketExists("/tmp/.X11-unix/X" + number) ? null : "No display: nothing listens on DISPLAY " + display;
    }
}
