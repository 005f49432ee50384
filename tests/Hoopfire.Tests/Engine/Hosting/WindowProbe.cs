using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// The entry point of this assembly when a window test starts it as a child process: it opens the real window on
/// the display it was given, runs the smoke scene for some frames and saves the last one.
/// </summary>
public static class WindowProbe
{
    /// <summary>Arguments: the screenshot path and the number of frames.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out var frames))
        {
            Console.Error.WriteLine("usage: Hoopfire.Tests SCREENSHOT.png FRAMES");
            return 2;
        }

        var runtime = new Runtime(7, Console.Error.WriteLine);
        SmokeScene.Register(runtime);
        runtime.Scenes.Activate(SmokeScene.Name);
        new WindowHost(runtime).Run(new HostOptions { Frames = frames, ScreenshotPath = args[0] });
        return 0;
    }
}
