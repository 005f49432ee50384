using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Rendering;

/// <summary>Copies part of the window's picture into a render target's, averaging the window's samples on the way.</summary>
internal static class WindowCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    /// <summary>Copies the window's rectangle at (x, bottom), counted in GL's rows from the bottom, to the whole of a target of the same size.</summary>
    public static void Into(uint target, int x, int bottom, int width, int height)
    {
        glBindFramebuffer(ReadFramebuffer, 0);
        glBindFramebuffer(DrawFramebuffer, target);
        glBlitFramebuffer(x, bottom, x + width, bottom + height, 0, 0, width, height, ColorBufferBit, Nearest);
        glBindFramebuffer(Framebuffer, 0);
    }

    [DllImport("libGL.so.1")]
    private static extern void glBindFramebuffer(uint target, uint framebuffer);

    [DllImport("libGL.so.1")]
    private static extern void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
