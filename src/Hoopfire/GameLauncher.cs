using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire;

/// <summary>Starts the game: services, the first scene, then the chosen host until it stops.</summary>
public static class GameLauncher
{
    /// <summary>Runs the game; returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var store = new MemoryPreferencesStore();
        IWallClock clock = new FixedWallClock(options.Now ?? DateTime.Now);
        var runtime = new Runtime(options.Seed, line => Console.Error.WriteLine(line));
        if (options.Mode is { } mode)
        {
            Statics.GameMode = mode;
        }

        PrefsUtil.Use(store, clock);
        var context = new SceneContext { Store = store, Clock = clock, Headless = options.Headless };
        SceneCatalog.Register(runtime, context);
        runtime.Scenes.Activate(options.Scene ?? "Game");
        var hostOptions = new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Script = options.Input,
        };
        new HeadlessHost(runtime, options.Width, options.Height).Run(hostOptions);
        return 0;
    }
}
