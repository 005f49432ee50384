using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Rendering;

/// <summary>Asks the current OpenGL context what draws it, for the log.</summary>
internal static class GlInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>The renderer and version of the current context, like "llvmpipe (LLVM 15.0.6, 256 bits), OpenGL 4.5 ...".</summary>
    public static string Describe()
    {
        try
        {
            return Text(GlRenderer) + ", OpenGL " + Text(GlVersion);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown (" + e.Message + ")";
        }
    }

    private static string Text(uint name) => Marshal.PtrToStringUTF8(glGetString(name)) ?? "unknown";

    [DllImport("libGL.so.1")]
    private static extern IntPtr glGetString(uint name);
}
