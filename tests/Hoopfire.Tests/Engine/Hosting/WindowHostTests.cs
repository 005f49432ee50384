/*
 * Checks the pixels of screenshots held by the shared SmokeShot fixture against positions worked
 * out without a window. Headless builds a second runtime with the same smoke scene, and its camera
 * and interface layout say which pixel an object should cover. The tests then read that pixel, or
 * a small area around it, and compare colours with some tolerance. The runtime's size must match
 * the picture's, or the computed points refer to other pixels. A missing picture fails the test
 * with the probe's output as the message.
 */
using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Color = Hoopfire.Engine.Rendering.Color;

namespace Hoopfire.Tests.Engine.Hosting;

[Collection(ProcessAlone.Name)]
public sealed class WindowHostTests(SmokeShot shot) : IClassFixture<SmokeShot>
{
    [WindowFact]
    public void TheSavedFrameIsTheRenderedPictureNotABlank()
    {
        var image = Screenshot();
        var counts = new Dictionary<int, int>();
        // Every second pixel both ways is a quarter of the picture: 270 × 480 = 129,600 samples.
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                // Keeps the top four bits of each channel, so slight shading differences fall into
                // one bucket: (200, 100, 50) becomes 12, 6, 3 and the key 3171.
                var key = (r >> 4) << 8 | (g >> 4) << 4 | b >> 4;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }

        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(counts.Count >= 40, $"only {counts.Count} distinct colours");
        // Of the 129,600 samples the commonest bucket must hold fewer than 77,760.
        Assert.True(counts.Values.Max() < image.Width * image.Height / 4 * 0.6, "one colour covers most of the frame");
        AssertColor(SmokeScene.Background.ToBytes(), image[4, 4], 3);
    }

    [WindowFact]
    public void LitObjectsAreDrawnWhereTheCameraMathsPutsThem()
    {
        var image = Screenshot();
        var camera = Camera.Main(Headless())!;
        var ball = camera.WorldToScreenPoint(SmokeScene.RedBall);
        var box = camera.WorldToScreenPoint(SmokeScene.GreenBox);

        var (r, g, b) = image[(int)ball.X, (int)ball.Y];
        Assert.True(r > g + 80 && r > b + 80, $"the ball's centre is ({r}, {g}, {b})");
        (r, g, b) = image[(int)box.X, (int)box.Y];
        Assert.True(g > r + 60 && g > b + 60, $"the box's centre is ({r}, {g}, {b})");
        (r, g, b) = image[image.Width - 1 - (int)ball.X, (int)ball.Y];
        // Looks at the same height mirrored about the vertical centre line: for x = 100 in a 540
        // wide picture that is 439. A horizontally flipped picture would show red here.
        Assert.False(r > g + 80 && r > b + 80, "the ball also shows mirrored");
    }

    [WindowFact]
    public void ASmallMarkerLandsOnThePixelTheCameraMathsGivesForIt() => AssertMarkerPlaced(Screenshot());

    [WindowFact]
    public void AtTheViewsOwnSizeThePictureIsPlacedTheSameAndItsEdgesAreSmoothed()
    {
        var image = shot.SingleScaleImage ?? throw new Xunit.Sdk.XunitException("No screenshot was saved:\n" + shot.Output);
        var ball = Camera.Main(Headless())!.WorldToScreenPoint(SmokeScene.RedBall);

        AssertMarkerPlaced(image);
        var (r, g, b) = image[(int)ball.X, (int)ball.Y];
        Assert.True(r > g + 80 && r > b + 80, $"the ball's centre is ({r}, {g}, {b})");
        // Fifty rows, three pixels apart, from 75 above the ball's centre to 72 below it. At least
        // 33 of them (50 * 2 / 3 in whole numbers) must show a blend.
        var rows = Enumerable.Range(0, 50).Select(i => (int)ball.Y - 75 + i * 3).ToList();
        var smoothed = rows.Count(y => HasBlendAtRightEdge(image, (int)ball.X, y));
        Assert.True(smoothed >= rows.Count * 2 / 3, $"only {smoothed} of {rows.Count} rows across the ball's edge blend it into the floor");
    }

    [WindowFact]
    public void TheInterfaceIsDrawnOverTheViewWhereItsLayoutSays()
    {
        var image = Screenshot();
        var runtime = Headless();
        var button = UiLayout.ScreenRect(runtime.Find("Play")!.GetComponent<RectTransform>()!);
        var score = UiLayout.ScreenRect(runtime.Find("Score")!.GetComponent<RectTransform>()!);

        AssertColor(new Color(0.15f, 0.55f, 1f).ToBytes(), image[(int)Centre(button).X, (int)Centre(button).Y], 4);
        // Two pixels inside the corner of the layout rectangle, which a rounded button leaves
        // unfilled.
        var (r, g, b) = image[(int)button.X + 2, (int)button.Y + 2];
        Assert.False(b > 200 && r < 80, "the button's corner should be rounded off");
        // The row through the middle of the score must hold both near-white and near-black pixels,
        // so a plain patch of either colour does not pass.
        Assert.Contains(Row(image, (int)Centre(score).Y, score), p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.Contains(Row(image, (int)Centre(score).Y, score), p => p.R < 40 && p.G < 40 && p.B < 40);
    }

    [WindowFact]
    public void AWiderWindowLetterboxesTheViewAndTheFrameKeepsTheViewsSize()
    {
        var image = shot.SquareImage ?? throw new Xunit.Sdk.XunitException("No screenshot was saved:\n" + shot.Output);
        // The positions must be computed at 450 × 800, the size the frame is expected to have, not
        // at the default size.
        var runtime = Headless(450, 800);
        var ball = Camera.Main(runtime)!.WorldToScreenPoint(SmokeScene.RedBall);

        Assert.Equal((450, 800), (image.Width, image.Height));
        var (r, g, b) = image[(int)ball.X, (int)ball.Y];
        Assert.True(r > g + 80 && r > b + 80, $"the ball's centre is ({r}, {g}, {b})");
    }

    [WindowFact]
    public void DrawingARunningSceneAllocatesNothingPerFrame()
    {
        // Called only to throw with the probe's output when there is no picture; otherwise First
        // below would fail with a message that explains nothing.
        _ = Screenshot();
        // WindowProbe prints this line: the difference between the thread's allocation counter at
        // the last frame of the first half and at the last frame of the second.
        var line = shot.Output.Split('\n').First(l => l.StartsWith(WindowProbe.AllocatedPrefix, StringComparison.Ordinal));

        Assert.Equal("0", line[WindowProbe.AllocatedPrefix.Length..].Trim());
    }

    /// <summary>
    /// Takes the average position of the bright pixels in a 25 × 25 square around the expected
    /// point and requires it to lie less than one pixel away.
    /// </summary>
    private static void AssertMarkerPlaced(PngImage image)
    {
        var expected = Camera.Main(Headless())!.WorldToScreenPoint(SmokeScene.Marker);
        var (sum, count) = (Vector2.Zero, 0);
        for (var y = (int)expected.Y - 12; y <= (int)expected.Y + 12; y++)
        {
            for (var x = (int)expected.X - 12; x <= (int)expected.X + 12; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 200 && g > 200 && b > 200)
                {
                    // Half a pixel is added because a pixel's centre lies there: columns 10, 11
                    // and 12 average to 11.5, not 11.
                    sum += new Vector2(x + 0.5f, y + 0.5f);
                    count++;
                }
            }
        }

        // Checked before the division, as no bright pixel would make the average NaN. The upper
        // limit rejects a large bright area that merely happens to be centred here.
        Assert.InRange(count, 9, 100);
        Assert.True(Vector2.Distance(sum / count, new Vector2(expected.X, expected.Y)) < 1f, $"marker at {sum / count}, expected {expected}");
    }

    /// <summary>Walks right from inside the ball to the first pixel that is not the ball's red; true when a pixel there lies between both sides.</summary>
    private static bool HasBlendAtRightEdge(PngImage image, int x, int y)
    {
        static float Luma((byte R, byte G, byte B) p) => 0.299f * p.R + 0.587f * p.G + 0.114f * p.B;
        // Stopping three pixels short of the right edge keeps the read at x + 2 inside the
        // picture.
        while (x < image.Width - 3 && image[x, y].R > image[x, y].G + 90)
        {
            x++;
        }

        var (inside, outside) = (Luma(image[x - 2, y]), Luma(image[x + 2, y]));
        // A blend must be at least 15 % away from both sides: between 80 and 180 only values above
        // 95 and below 165 count. A hard edge has no such pixel, and equal sides leave no range at
        // all.
        var margin = 0.15f * Math.Abs(outside - inside);
        return new[] { x - 1, x, x + 1 }.Any(at => Luma(image[at, y]) > Math.Min(inside, outside) + margin && Luma(image[at, y]) < Math.Max(inside, outside) - margin);
    }

    private PngImage Screenshot() => shot.Image ?? throw new Xunit.Sdk.XunitException("No screenshot was saved:\n" + shot.Output);

    private static Runtime Headless(int width = 540, int height = 960)
    {
        // Built with the same number 7 as WindowProbe's runtime. The host object itself is
        // dropped; only what its constructor sets up on the runtime is needed.
        var runtime = new Runtime(7, _ => { });
        _ = new HeadlessHost(runtime, width, height);
        SmokeScene.Register(runtime);
        runtime.Scenes.Activate(SmokeScene.Name);
        return runtime;
    }

    private static Vector2 Centre(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    private static IEnumerable<(byte R, byte G, byte B)> Row(PngImage image, int y, RectangleF span)
    {
        for (var x = (int)span.X; x < (int)span.Right; x++)
        {
            yield return image[x, y];
        }
    }

    /// <summary>
    /// Each channel may differ by the tolerance on its own: with 4, an expected 38 accepts 34 to
    /// 42.
    /// </summary>
    private static void AssertColor((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");
}
