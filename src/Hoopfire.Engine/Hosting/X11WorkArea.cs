using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The part of the desktop that panels and docks leave free, as the window manager publishes it (_NET_WORKAREA on
/// the root window). Without a window manager there is none, and the whole monitor is free.
/// </summary>
internal static class X11WorkArea
{
    private const int XaCardinal = 6;

    /// <summary>The free area of the first desktop, or null when it cannot be learnt.</summary>
    public static unsafe ScreenArea? Read()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", 1);
                if (atom == IntPtr.Zero
                    || XGetWindowProperty(
                        display, XDefaultRootWindow(display), atom, offset: 0, length: 4, delete: 0, requestedType: XaCardinal,
                        actualType: out _, actualFormat: out var format, items: out var count, bytesAfter: out _, data: out var data) != 0
                    || data == IntPtr.Zero)
                {
                    return null;
                }

                try
                {
                    // Format-32 properties come as C longs, 8 bytes each on x86-64.
                    var values = (long*)data;
                    return format == 32 && count >= 4 && values[2] > 0 && values[3] > 0
                        ? new ScreenArea((int)values[0], (int)values[1], (int)values[2], (int)values[3])
                        : null;
                }
                finally
                {
                    _ = XFree(data);
                }
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete, long requestedType, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);
}
