/*
 * Builds the runtime, clock and services, then registers the scenes, wires the optional autoplayer
 * and runs the game in a headless or a window host. The first scene is activated by a handler on
 * the host report's Ready event, so that handler has to be attached before a host runs. RunGame's
 * exit code passes back through Run, which logs a clean exit only for 0 and turns an exception
 * into a logged error and code 1.
 */
using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire;

/// <summary>Starts the game: services, the chosen host, the log's header and the first scene, until the host stops.</summary>
public static class GameLauncher
{
    /// <summary>The file in the data folder that keeps the window's size, place and fullscreen between runs.</summary>
    public const string WindowPlacementFileName = "window.json";

    /// <summary>Runs the game; returns the exit code. A headless run ending in a match writes its result line to <paramref name="output"/>.</summary>
    public static int Run(LaunchOptions options, TextWriter output)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        IDeviceLog? log = null;
        // The runtime takes its log sink before the services that own the log exist, and those
        // services need the runtime's main thread and time. The lambda reads the variable at each
        // call, which breaks the circle; a line logged before the assignment below is dropped.
        using var runtime = new Runtime(options.Seed, line => log?.Log(line));
        IWallClock clock = options.Now is { } start ? new OffsetWallClock(start) : new SystemWallClock();
        var services = AppServices.Desktop(dataDir, clock, runtime.MainThread, () => runtime.Time.time);
        if (options.Headless)
        {
            services = services with { UrlOpener = new LoggingUrlOpener(services.Log) };
        }

        log = services.Log;
        // Only the file log takes a level; with another log the level is lost and the text alone
        // is written.
        Action<LogLevel, string> write = services.Log is FileDeviceLog file ? file.Write : (_, text) => services.Log.Log(text);
        try
        {
            var code = RunGame(runtime, services, options, output, write);
            if (code == 0)
            {
                write(LogLevel.Info, "Clean exit after " + runtime.Time.frameCount + " frames");
            }

            return code;
        }
        catch (Exception e)
        {
            write(LogLevel.Error, "Unhandled error: " + e);
            return 1;
        }
    }

    private static int RunGame(Runtime runtime, AppServices services, LaunchOptions options, TextWriter output, Action<LogLevel, string> write)
    {
        GameRun.Begin(services);
        if (options.Mode is { } mode)
        {
            Statics.GameMode = mode;
        }

        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = options.Headless, AdsMode = options.Ads, MoreGamesUrl = options.MoreGamesUrl });
        Autoplayer? autoplayer = null;
        if (options.Autoplay)
        {
            autoplayer = options.Headless ? new Autoplayer(runtime, options.Seed) : Autoplayer.Demo(runtime, options.Seed);
        }

        // Null unless the run is both headless and autoplayed, so other runs skip the end check in
        // BeforeFrame.
        var endWatch = options.Headless && options.Autoplay ? new MatchEndWatch(runtime) : null;

        // Once the host has its devices the header can say what it got, and it comes before anything the first
        // scene logs.
        var report = runtime.Feature<HostReport>();
        report.Ready += () =>
        {
            write(LogLevel.Info, StartHeader.Line(options.Seed, report));
            runtime.Scenes.Activate(options.Scene ?? SceneCatalog.Boot);
        };
        // Disposed on every way out of this method, exceptions included, which flushes the
        // recorded events to the file.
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
            BeforeFrame = frame =>
            {
                // Checked before the autoplayer acts, so the watch sees the match as the previous
                // frame left it.
                endWatch?.Check();
                autoplayer?.BeforeFrame(frame);
            },
        };
        if (options.Headless)
        {
            // Both texts are set before ReportReady, because the Ready handler puts them in the
            // header.
            report.Graphics = "none (headless)";
            report.Window = "none, a " + options.Width + "x" + options.Height + " view";
            var host = new HeadlessHost(runtime, options.Width, options.Height);
            report.ReportReady();
            host.Run(hostOptions);
            // Without a live match there is no line to print, and the run still returns 0.
            if (MatchResult.Line(host.Frame) is { } result)
            {
                output.WriteLine(result);
            }
        }
        else if (DisplayProbe.WhyNoWindow() is { } missing)
        {
            write(LogLevel.Error, missing + "; --headless runs the game without a window");
            return 2;
        }
        else
        {
            RaylibTrace.RouteTo(write);
            runtime.Feature<WindowIcon>().Picture = GameIcon.Paint(128);
            var window = runtime.Feature<WindowMode>();
            // A size given on the command line turns fitting off; the window settings are in place
            // before the host runs.
            window.FitScreen = !options.SizeGiven;
            window.PlacementFile = Path.Combine(services.DataDir, WindowPlacementFileName);
            new WindowHost(runtime).Run(hostOptions);
        }

        return 0;
    }
}
