/*
 * Tests the game's icon in two ways: through the icon command, which writes it to a PNG file, and
 * through GameIcon.Paint, which the command's result is compared with. The picture itself is
 * checked at a few sample pixels, and a refused size by its exit code and message.
 */
using Hoopfire.App;
using Hoopfire.Scenes;
using Hoopfire.Tests.Platform;
using StbImageSharp;

namespace Hoopfire.Tests;

public sealed class IconTests
{
    [Theory]
    [InlineData(256)]
    [InlineData(48)]
    public void TheIconCommandWritesTheWindowsIconAsAPNGPixelForPixel(int side)
    {
        using var folder = new TempFolder();
        // The icons folder does not exist yet in the fresh temporary folder, so the command has to
        // create it.
        var path = folder.File("icons/hoopfire.png");

        var code = new CommandLineInterface().Run(["icon", path, "--size", side.ToString(System.Globalization.CultureInfo.InvariantCulture)], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        var bytes = File.ReadAllBytes(path);
        // A complete PNG ends in these eight bytes, so a file cut short or with anything after its
        // end fails here.
        Assert.Equal([0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82], bytes[^8..]);
        var read = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        var painted = GameIcon.Paint(side);
        Assert.Equal((side, side), (read.Width, read.Height));
        // The icon is painted a second time and compared byte for byte, which holds only if
        // painting gives the same pixels each time and the file keeps them without loss, alpha
        // included.
        Assert.Equal(painted.Pixels, read.Data);
    }

    [Fact]
    public void TheIconIsABallOnARoundedSquareWithClearCorners()
    {
        var icon = GameIcon.Paint(128);

        // Rows count from the top: the fire at row 22 stands above the ball at row 90. The colour
        // checks are loose bounds, so small changes of shade pass.
        Assert.Equal(0f, icon.GetPixel(0, 0).a);
        Assert.Equal(0f, icon.GetPixel(127, 127).a);
        var sky = icon.GetPixel(6, 64);
        Assert.True(sky.a > 0.99f && sky.b > sky.r, "the square's edge is night blue: " + sky);
        var ball = icon.GetPixel(52, 90);
        Assert.True(ball.a > 0.99f && ball.r > 0.5f && ball.r > 2 * ball.b, "the ball is orange: " + ball);
        var fire = icon.GetPixel(64, 22);
        Assert.True(fire.r > 0.8f && fire.g > 0.2f && fire.b < 0.3f, "fire rises above the ball: " + fire);
    }

    [Fact]
    public void ABadIconSizeIsOneLineAndExitCodeTwo()
    {
        var error = new StringWriter();

        // 9 lies below the smallest side of 16, so the command ends with code 2 and names the
        // refused value.
        var code = new CommandLineInterface().Run(["icon", "/tmp/never.png", "--size", "9"], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Equal("hoopfire: --size wants a side from 16 to 1024 pixels, not '9'" + Environment.NewLine, error.ToString());
    }
}
