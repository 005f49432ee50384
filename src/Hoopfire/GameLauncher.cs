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
    /// <summary>Runs the game; returns the exit code. A headless run ending in a match writes its result line to <paramref name="output"/>.</summary>
    public static int Run(LaunchOptions options, TextWriter output)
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
            return RunGame(runtime, services, options, output);
        }
        catch (Exception e)
        {
            services.Log.Log("Unhandled error: " + e);
            return 1;
        }
    }

    private static int RunGame(Runtime runtime, AppServices services, LaunchOptions options, TextWriter output)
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

        var endWatch = options.Headless && options.Autoplay ? new MatchEndWatch(runtime) : null;
        var hostOptions = new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Script = options.Input,
            BeforeFrame = autoplayer is null ? null : frame =>
            {
                endWatch?.Check();
                autoplayer.BeforeFrame(frame);
            },
        };
        if (options.Headless)
        {
            var host = new HeadlessHost(runtime, options.Width, options.Height);
            host.Run(hostOptions);
            if (MatchResult.Line(host.Frame) is { } result)
            {
                output.WriteLine(result);
            }
        }
        else
        {
            new WindowHost(runtime).Run(hostOptions);
        }

        return 0;
    }
}
