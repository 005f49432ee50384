using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire;

/// <summary>Starts the game: services, the first scene, then the chosen host until it stops.</summary>
public static class GameLauncher
{
    /// <summary>Runs the game; returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        IDeviceLog? log = null;
        var runtime = new Runtime(options.Seed, line => log?.Log(line));
        IWallClock clock = options.Now is { } start ? new OffsetWallClock(start) : new SystemWallClock();
        var services = AppServices.Desktop(dataDir, clock, runtime.MainThread, () => runtime.Time.time);
        if (options.Headless)
        {
            services = services with { UrlOpener = new LoggingUrlOpener(services.Log) };
        }

        log = services.Log;
        try
        {
            return RunGame(runtime, services, options);
        }
        catch (Exception e)
        {
            services.Log.Log("Unhandled error: " + e);
            return 1;
        }
    }

    private static int RunGame(Runtime runtime, AppServices services, LaunchOptions options)
    {
        if (options.Mode is { } mode)
        {
            Statics.GameMode = mode;
        }

        PrefsUtil.Use(services.Store, services.Clock);
        Vibration.Use(services.Vibrator);
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = options.Headless, AdsMode = options.Ads, MoreGamesUrl = options.MoreGamesUrl });
        runtime.Scenes.Activate(options.Scene ?? SceneCatalog.Boot);
        Autoplayer? autoplayer = null;
        if (options.Autoplay)
        {
            autoplayer = options.Headless ? new Autoplayer(runtime, options.Seed) : Autoplayer.Demo(runtime, options.Seed);
        }

        using var record = options.Record is { } path ? new StreamWriter(path) : null;
        var hostOptions = new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Script = options.Input,
            Record = record,
            RenderScale = options.RenderScale,
            BeforeFrame = autoplayer is null ? null : autoplayer.BeforeFrame,
        };
        if (options.Headless)
        {
            new HeadlessHost(runtime, options.Width, options.Height).Run(hostOptions);
        }
        else
        {
            new WindowHost(runtime).Run(hostOptions);
        }

        return 0;
    }
}
