using System.Runtime.InteropServices;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// Presses the mouse and keys on an X display through its test extension (libXtst), as a person's hardware would:
/// the window system sees real button and key events, with whatever time between them the caller waits.
/// </summary>
internal sealed class XTestInput : IDisposable
{
    private const int EscapeKeysym = 0xff1b;
    private readonly nint display;

    public XTestInput(string name)
    {
        display = XOpenDisplay(name);
        if (display == 0)
        {
            throw new InvalidOperationException("cannot open display " + name);
        }
    }

    /// <summary>Why the test extension cannot be used here, or null.</summary>
    public static string? Unavailable =>
        NativeLibrary.TryLoad("libXtst.so.6", out var handle) && NativeLibrary.TryGetExport(handle, "XTestFakeButtonEvent", out _)
            ? null
            : "libXtst.so.6 is not installed (apt-get install libxtst6), so no click can be faked";

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
    }

    /// <summary>A left click held for some milliseconds (0: press and release sent together).</summary>
    public void Click(int heldMilliseconds)
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        Hold(heldMilliseconds);
        XTestFakeButtonEvent(display, 1, 0, 0);
        XSync(display, 0);
    }

    /// <summary>A tap of Esc held for some milliseconds.</summary>
    public void Escape(int heldMilliseconds)
    {
        var code = XKeysymToKeycode(display, EscapeKeysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        Hold(heldMilliseconds);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    private void Hold(int milliseconds)
    {
        if (milliseconds > 0)
        {
            XSync(display, 0);
            Thread.Sleep(milliseconds);
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
