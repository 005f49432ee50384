using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class TexturePaintingTests
{
    /// <summary>
    /// Depends on nothing but x and y, so it can run on several threads. Swapped coordinates show:
    /// red is 7/255 at (1, 0) but 1/255 at (0, 1).
    /// </summary>
    private static Color Swirl(int x, int y) => new((x * 7 + y) % 256 / 255f, (x ^ y) % 256 / 255f, MathF.Sin(x * 0.1f + y * 0.03f) * 0.5f + 0.5f, 1f);

    /// <summary>Small pictures are painted on one thread, large ones in bands of rows on several; both give every pixel its colour.</summary>
    [Theory]
    [InlineData(16, 8)]
    [InlineData(300, 211)]
    public void APicturePaintedOnFirstUseMatchesOnePaintedPixelByPixel(int width, int height)
    {
        var lazy = new Texture2D("Lazy", width, height, Swirl);
        var byHand = new Texture2D("ByHand", width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                byHand.SetPixel(x, y, Swirl(x, y));
            }
        }

        // Must come before Pixels is read, since that read does the painting.
        Assert.False(lazy.IsPainted);
        Assert.Equal(byHand.Pixels, lazy.Pixels);
    }

    [Fact]
    public void APixelSetBeforeTheFirstReadLandsOnThePaintedPicture()
    {
        var calls = 0;
        var texture = new Texture2D("Routine", 8, 8, t =>
        {
            calls++;
            for (var x = 0; x < 8; x++)
            {
                t.SetPixel(x, 0, Color.white);
            }
        });

        // This write has to run the routine first; painting later would risk wiping the black
        // pixel. The routine's own SetPixel calls must not start it again.
        texture.SetPixel(3, 3, Color.black);
        texture.Apply();

        Assert.Equal(1, calls);
        Assert.Equal(Color.white, texture.GetPixel(5, 0));
        Assert.Equal(Color.black, texture.GetPixel(3, 3));
        // The one Apply raised the version; neither the painting nor the SetPixel calls did.
        Assert.Equal(1, texture.Version);
    }

    /// <summary>
    /// Painting a scene's pictures together on worker threads gives the bytes painting each alone gives, and leaves a
    /// picture already painted, with its own changes, as it is.
    /// </summary>
    [Fact]
    public void PicturesPaintedTogetherMatchPicturesPaintedOneByOne()
    {
        Texture2D[] Pictures() =>
        [
            new("Large", 300, 211, Swirl),
            new("Small", 16, 8, Swirl),
            new("Routine", 40, 24, t =>
            {
                for (var y = 0; y < t.height; y++)
                {
                    t.SetPixel((y * 5) % t.width, y, Swirl(y, y));
                }
            }),
            TextureFactory.Noise(64, 4, Color.black, Color.white, seed: 7),
        ];
        var alone = Pictures();
        var together = Pictures();
        together[1].SetPixel(2, 2, Color.black);
        alone[1].SetPixel(2, 2, Color.black);

        Texture2D.PaintAll(together);

        Assert.All(together, t => Assert.True(t.IsPainted));
        Assert.Equal(alone.Select(t => t.Pixels), together.Select(t => t.Pixels));
    }
}
