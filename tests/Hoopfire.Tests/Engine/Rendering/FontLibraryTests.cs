/*
 * Checks that the bundled typeface is a real TrueType file with its licence text beside it.
 */
using System.Buffers.Binary;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class FontLibraryTests
{
    [Fact]
    public void TheGamesTypefaceShipsInTheBuildOutputWithItsLicence()
    {
        var path = FontLibrary.BundledPath;

        Assert.True(File.Exists(path), path + " is missing");
        var header = File.ReadAllBytes(path).AsSpan(0, 12);
        // TrueType data is big-endian: four bytes of version, 1.0 here, then the two-byte table
        // count read below from offset 4.
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(header));
        Assert.InRange(BinaryPrimitives.ReadUInt16BigEndian(header[4..]), 10, 40);
        var licence = Path.Combine(Path.GetDirectoryName(path)!, "DejaVu-LICENSE.txt");
        Assert.Contains("Bitstream", File.ReadAllText(licence));
    }
}
