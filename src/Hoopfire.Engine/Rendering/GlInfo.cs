using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Rendering;

/// <summary>Asks the current OpenGL context what draws it, for the log.</summary>
internal static class GlInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const uint GlSamples = 0x80A9;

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

    /// <summary>Samples per pixel of the window's own picture: 0 or 1 without multisampling.</summary>
    public static int Samples()
    {
        try
        {
            var samples = 0;
            glGetIntegerv(GlSamples, ref samples);
            return samples;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    private static string Text(uint name) => Marshal.PtrToStringUTF8(glGetString(name)) ?? "unknown";

    [DllImport("libGL.so.1")]
    private static extern IntPtr glGetString(uint name);

    [DllImport("libGL.so.1")]
    private static extern void glGetIntegerv(uint name, ref int value);
}
