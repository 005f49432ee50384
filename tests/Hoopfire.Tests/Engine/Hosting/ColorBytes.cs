/*
 * Converts colour channels from 0–1 to rounded bytes for pixel comparisons; 0.5 gives 128.
 */
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Hosting;

internal static class ColorBytes
{
    public static (byte R, byte G, byte B) ToBytes(this Color c) =>
        ((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255));
}
