using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Looks, before any window is asked for, whether one can be had: an X display that answers and OpenGL on it
/// (the GLX extension, version 1.3 or later). raylib cannot report a window that failed; it crashes the process,
/// so the window host must not be started without this check. The questions asked here fail safely.
/// </summary>
public static class DisplayProbe
{
    /// <summary>What is missing for a window, in a few words, or null when a window can be opened.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (DisplayCheck.WhyNot(display, File.Exists) is { } reason)
        {
            return reason;
        }

        try
        {
            return AskServer(display!);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "No OpenGL: the X11 or OpenGL library is not installed (" + e.Message + ")";
        }
    }

    private static string? AskServer(string display)
    {
        var connection = XOpenDisplay(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            return "No display: the X server at DISPLAY " + display + " does not let the game in";
        }

        try
        {
            if (glXQueryExtension(connection, out _, out _) == 0)
            {
                return "No OpenGL: the X server at DISPLAY " + display + " has no GLX extension";
            }

            if (glXQueryVersion(connection, out var major, out var minor) == 0 || major < 1 || (major == 1 && minor < 3))
            {
                return "No OpenGL: the X server at DISPLAY " + display + " offers GLX " + major + "." + minor + ", the game needs 1.3";
            }

            return null;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    // Xlib's Bool is an int.
    [DllImport("libGL.so.1")]
    private static extern int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [DllImport("libGL.so.1")]
    private static extern int glXQueryVersion(IntPtr display, out int major, out int minor);
}
