/*
 * Checks the generated pictures by sampling single pixels with known answers. The factory returns
 * textures that are not painted yet; reading a pixel paints them, so a test of the unpainted state
 * has to come before the first read.
 */
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class TextureFactoryTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(7, 7, true)]
    [InlineData(8, 0, false)]
    [InlineData(0, 8, false)]
    [InlineData(8, 8, true)]
    [InlineData(63, 0, false)]
    [InlineData(63, 63, true)]
    public void ACheckerAlternatesItsCellsStartingWithTheFirstColour(int x, int y, bool first)
    {
        var texture = TextureFactory.Checker(64, 8, Red, Blue);
        Assert.False(texture.IsPainted);

        // Cells are 8 pixels wide, and an even sum of column and row gives the first colour: (63,
        // 0) lies in cell (7, 0), so it is blue, while (63, 63) lies in (7, 7) and is red.
        Assert.Equal(first ? Red : Blue, texture.GetPixel(x, y));
        Assert.True(texture.IsPainted);
    }

    [Fact]
    public void AGradientRunsFromTheTopColourToTheBottomOne()
    {
        var texture = TextureFactory.VerticalGradient(4, 5, Red, Blue);

        Assert.Equal(Red, texture.GetPixel(3, 0));
        Assert.Equal(Blue, texture.GetPixel(0, 4));
        // Row 2 of rows 0 to 4 is exactly halfway, and half of 255 rounds up to 128.
        Assert.Equal(Color.FromBytes(128, 0, 128), texture.GetPixel(2, 2));
    }

    [Fact]
    public void NoiseRepeatsForASeedDiffersBetweenSeedsAndTilesAcrossItsEdge()
    {
        var a = TextureFactory.Noise(32, 4, Color.black, Color.white, 3);
        var again = TextureFactory.Noise(32, 4, Color.black, Color.white, 3);
        var other = TextureFactory.Noise(32, 4, Color.black, Color.white, 4);

        Assert.Equal(a.Pixels, again.Pixels);
        Assert.NotEqual(a.Pixels, other.Pixels);
        for (var y = 0; y < 32; y++)
        {
            // Columns 31 and 0 meet when the picture repeats, so a larger jump would show as a
            // seam.
            Assert.InRange(a.GetPixel(31, y).r - a.GetPixel(0, y).r, -0.1f, 0.1f);
        }
    }

    [Fact]
    public void ARadialSpotIsSolidInTheMiddleAndClearAtTheCorners()
    {
        var texture = TextureFactory.RadialGradient(32, Red);

        Assert.True(texture.GetPixel(16, 16).a > 0.9f);
        Assert.Equal(0f, texture.GetPixel(0, 0).a);
        Assert.False(texture.Repeat);
    }
}
