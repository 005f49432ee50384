using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class WindowFitTests
{
    /// <summary>The first window: the largest 9:16 in 90 % of the free area, centred, and never below the minimum.</summary>
    [Theory]
    [InlineData(0, 0, 1366, 768, 1f, 488, 38, 389, 691)]
    [InlineData(0, 27, 1920, 1053, 1f, 693, 80, 533, 947)]
    [InlineData(0, 0, 3840, 2160, 2f, 1373, 108, 1094, 1944)]
    [InlineData(0, 0, 1080, 1920, 1f, 54, 96, 972, 1728)]
    [InlineData(1920, 0, 1280, 1024, 1f, 2301, 51, 518, 921)]
    [InlineData(0, 0, 640, 480, 1f, 176, -16, 288, 512)]
    [InlineData(0, 0, 800, 600, 2f, 112, -212, 576, 1024)]
    public void AFirstStartFitsTheFreeArea(int x, int y, int w, int h, float scale, int ex, int ey, int ew, int eh)
    {
        var placement = WindowFit.FirstStart(new ScreenArea(x, y, w, h), WindowFit.Minimum(scale));

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), placement);
        Assert.True(placement.Width >= WindowFit.MinimumWidth * scale && placement.Height >= WindowFit.MinimumHeight * scale);
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Remembered => new()
    {
        // Where the player left it, fullscreen and all.
        { new(100, 50, 360, 640, true), new(100, 50, 360, 640, true) },

        // Shrunk below the minimum by hand: grown back to it.
        { new(100, 50, 200, 300), new(100, 50, 288, 512) },

        // Its monitor has gone: centred on the free area, keeping its size.
        { new(3000, 200, 360, 640), new(503, 64, 360, 640) },

        // The title bar is above the top of every monitor: centred.
        { new(100, -40, 360, 640), new(503, 64, 360, 640) },

        // Bigger than the free area now: the first start's size, centred.
        { new(0, 0, 1080, 1920, true), new(488, 38, 389, 691, true) },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void ARememberedWindowComesBackWhereItWasIfItStillCan(WindowPlacement saved, WindowPlacement expected)
    {
        var monitor = new ScreenArea(0, 0, 1366, 768);

        Assert.Equal(expected, WindowFit.Restore(saved, [monitor], monitor, WindowFit.Minimum(1f)));
    }

    [Fact]
    public void ThePlacementFileKeepsWhatWasSavedAndABrokenOneCountsAsNone()
    {
        using var folder = new TempFolder();
        var path = folder.File("window.json");
        var log = new List<string>();

        Assert.Null(WindowPlacementFile.Load(path, log.Add));
        WindowPlacementFile.Save(path, new WindowPlacement(120, 40, 400, 711, true), log.Add);
        Assert.Equal(new WindowPlacement(120, 40, 400, 711, true), WindowPlacementFile.Load(path, log.Add));
        Assert.Equal(["window.json"], folder.Names());
        Assert.Empty(log);

        foreach (var broken in new[] { "{\"X\":", "[]", "{\"X\":1,\"Y\":2,\"Width\":0,\"Height\":5}" })
        {
            File.WriteAllText(path, broken);
            Assert.Null(WindowPlacementFile.Load(path, log.Add));
        }

        Assert.Equal(3, log.Count);
        Assert.All(log, line => Assert.Contains("the window starts fitted to the screen", line));
    }
}
