namespace Hoopfire.Tests.Scenes.Looks;

public sealed class TextContrastTests
{
    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21.0)]
    [InlineData(255, 255, 255, 255, 255, 255, 1.0)]
    [InlineData(118, 118, 118, 255, 255, 255, 4.54)]
    [InlineData(255, 0, 0, 0, 0, 0, 5.25)]
    public void TheRatioIsTheWcagContrastOfTwoColours(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected)
    {
        Assert.Equal(expected, TextContrast.Ratio((r1, g1, b1), (r2, g2, b2)), 2);
    }

    [Fact]
    public void ATextIsJudgedByItsFillAgainstThePixelsBehindItNotByItsEdges()
    {
        // A white bar of text over a background that is dark on the left and light grey on the right, with
        // grey antialiased edges that must not count.
        (byte, byte, byte) Behind(int x, int y) => x < 10 ? ((byte)10, (byte)10, (byte)10) : ((byte)200, (byte)200, (byte)200);
        (byte, byte, byte) With(int x, int y) => y is >= 4 and <= 5 ? ((byte)255, (byte)255, (byte)255) : y is 3 or 6 ? ((byte)128, (byte)128, (byte)128) : Behind(x, y);

        var ratio = TextContrast.Measure(With, Behind, new System.Drawing.Rectangle(0, 0, 20, 10), (255, 255, 255));

        Assert.Equal(TextContrast.Ratio((255, 255, 255), (200, 200, 200)), ratio, 3);
    }

    [Fact]
    public void ATextThatLeavesThePictureUnchangedCannotBeRead()
    {
        (byte, byte, byte) Same(int x, int y) => (40, 40, 40);

        Assert.Equal(1.0, TextContrast.Measure(Same, Same, new System.Drawing.Rectangle(0, 0, 8, 8), (255, 255, 255)));
    }
}
