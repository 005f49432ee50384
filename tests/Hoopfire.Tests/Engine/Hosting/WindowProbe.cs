using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// The entry point of this assembly when a window test starts it as a child process: it opens the real window on
/// the display it was given, runs the smoke scene for some frames and saves the last one. It also prints the
/// bytes the second half of the frames allocated, which in steady state must be none.
/// </summary>
public static class WindowProbe
{
    /// <summary>
    /// Arguments: the screenshot path, the number of frames, the window's width and height and the render scale
    /// (1 or 2); or "looks" and a folder, for the match's text contrast (<see cref="Scenes.Looks.LookProbe"/>); or
    /// "court" and a folder, for the floor's and the net's pixels (<see cref="Scenes.Looks.CourtPixelProbe"/>).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is ["looks", var folder])
        {
            return Scenes.Looks.LookProbe.Run(folder);
        }

        if (args is ["court", var courtFolder])
        {
            return Scenes.Looks.CourtPixelProbe.Run(courtFolder);
        }

        if (args.Length != 5 || !int.TryParse(args[1], out var frames) || !int.TryParse(args[2], out var width) || !int.TryParse(args[3], out var height)
            || args[4] is not ("1" or "2"))
        {
            Console.Error.WriteLine("usage: Hoopfire.Tests SCREENSHOT.png FRAMES WIDTH HEIGHT 1|2");
            return 2;
        }

        var runtime = new Runtime(7, Console.Error.WriteLine);
        SmokeScene.Register(runtime);
        runtime.Scenes.Activate(SmokeScene.Name);
        var allocated = new long[2];
        new WindowHost(runtime).Run(new HostOptions
        {
            Frames = frames,
            ScreenshotPath = args[0],
            Width = width,
            Height = height,
            RenderScale = args[4] == "1" ? RenderScale.One : RenderScale.Two,
            BeforeFrame = frame => allocated[frame < frames / 2 ? 0 : 1] = GC.GetAllocatedBytesForCurrentThread(),
        });
        Console.WriteLine(AllocatedPrefix + (allocated[1] - allocated[0]));
        return 0;
    }

    /// <summary>Starts the line that reports the steady-state allocation.</summary>
    public const string AllocatedPrefix = "steady-state bytes allocated: ";
}
