using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Puts the game's own mouse-button, cursor and key callbacks on raylib's GLFW window, each calling raylib's
/// callback first so raylib still sees every event, then handing the event to <see cref="WindowEvents"/> in the
/// order the window system gave it. raylib keeps only the state at the end of its poll, so a press released
/// within one drawn frame would never show there. GLFW lives inside raylib's library unexported; its functions
/// are found through the library's symbol table.
/// </summary>
internal static unsafe class GlfwHook
{
    private const string Library = "libraylib.so";
    private static readonly string[] Names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback"];
    private static delegate* unmanaged<nint, int, int, int, void> previousButton;
    private static delegate* unmanaged<nint, double, double, void> previousCursor;
    private static delegate* unmanaged<nint, int, int, int, int, void> previousKey;
    private static WindowEvents? target;

    /// <summary>Hooks the open window's callbacks to feed <paramref name="events"/>; returns why not, or null once done.</summary>
    public static string? Install(WindowEvents events)
    {
        if (LoadedPath() is not { } path)
        {
            return "raylib's library is not among the loaded files";
        }

        var symbols = ElfSymbols.Find(path, Names);
        if (Names.Any(n => !symbols.ContainsKey(n)))
        {
            return "raylib's library lists no GLFW callbacks";
        }

        var loadedAt = NativeLibrary.GetExport(NativeLibrary.Load(path), "InitWindow") - (nint)symbols["InitWindow"];
        var window = (nint)Raylib.GetWindowHandle();
        target = events;
        var setButton = (delegate* unmanaged<nint, nint, nint>)(loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
        var setCursor = (delegate* unmanaged<nint, nint, nint>)(loadedAt + (nint)symbols["glfwSetCursorPosCallback"]);
        var setKey = (delegate* unmanaged<nint, nint, nint>)(loadedAt + (nint)symbols["glfwSetKeyCallback"]);
        previousButton = (delegate* unmanaged<nint, int, int, int, void>)setButton(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        previousCursor = (delegate* unmanaged<nint, double, double, void>)setCursor(window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnCursor);
        previousKey = (delegate* unmanaged<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
        return null;
    }

    /// <summary>Stops handing events on; raylib's own callbacks stay until the window closes.</summary>
    public static void Detach() => target = null;

    private static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("/" + Library, StringComparison.Ordinal))
            {
                return line[at..];
            }
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previousButton != null)
        {
            previousButton(window, button, action, mods);
        }

        target?.Button(button, action);
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        if (previousCursor != null)
        {
            previousCursor(window, x, y);
        }

        target?.Cursor();
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (previousKey != null)
        {
            previousKey(window, key, scancode, action, mods);
        }

        target?.Key(key, action, mods);
    }
}
