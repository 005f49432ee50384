using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.App;

/// <summary>Starts the game: services, the chosen host, the log's header and the first scene, until the host stops.</summary>
public static class GameLauncher
{
    /// <summary>The file in the data folder that keeps the window's size, place and fullscreen between runs.</summary>
    public const string WindowPlacementFileName = "window.json";

    /// <summary>Exit code of a replay whose state left its recording's.</summary>
    public const int DivergedCode = 3;

    /// <summary>
    /// Runs the game; returns the exit code: 0, 2 when the game cannot start, <see cref="DivergedCode"/> for a replay
    /// that left its recording. A headless run ending in a match writes its result line to <paramref name="output"/>.
    /// </summary>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        // Watched from the start, so a logout or Ctrl+C at any moment of the run ends it cleanly.
        using var signals = SignalWatcher.Start();
        var dataDir = DataFolder.Resolve(options.DataDir);
        IDeviceLog? log = null;
        using var runtime = new Runtime(options.Seed, line => log?.Log(line));
        var start = SessionHeader.StartOf(options.Now, DateTime.Now);
        var services = AppServices.Desktop(dataDir, WallClock(options, start, runtime), runtime.MainThread, () => runtime.Time.time, options.Verbose);
        if (options.Headless)
        {
            services = services with { UrlOpener = new LoggingUrlOpener(services.Log) };
        }

        if (options.StartPrefs is { } prefs)
        {
            // A replay is watched, not played: it starts from the recording's preferences and never saves over the player's.
            services = services with { Store = new MemoryPreferencesStore(prefs) };
        }

        // Taken before anything of the game has run, so a replay's first frame finds the store as this one does.
        var header = options.Record is null ? [] : SessionHeader.Entries(options, start, services.Store.All);
        runtime.HashingState += hash => SessionState.AddTo(hash, services.Store);
        log = services.Log;
        Action<LogLevel, string> write = services.Log is FileDeviceLog file ? file.Write : (_, text) => services.Log.Log(text);
        try
        {
            var code = RunGame(runtime, services, new Session(options, header, output, error, write, signals));
            if (signals.ReceivedName is { } signal)
            {
                write(LogLevel.Info, "Stopped by " + signal);
            }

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

    // A recorded or replayed session reads the date off the game's clock, so the replay sees the dates the session saw.
    private static IWallClock WallClock(LaunchOptions options, DateTime start, Runtime runtime)
    {
        if (options.Record is not null || options.StartPrefs is not null)
        {
            return new GameClockWallClock(start, () => runtime.Time.frameCount / 60.0);
        }

        return options.Now is { } now ? new OffsetWallClock(now) : new SystemWallClock();
    }

    private static int RunGame(Runtime runtime, AppServices services, Session session)
    {
        var (options, write) = (session.Options, session.Write);
        var run = GameRun.Begin(runtime, services);
        if (options.Mode is { } mode)
        {
            run.GameMode = mode;
        }

        using var online = Online(options, services);
        var context = new SceneContext { Services = services, Headless = options.Headless, AdsMode = options.Ads, MoreGamesUrl = options.MoreGamesUrl, LeaderboardUrl = options.LeaderboardUrl, Online = online };
        SceneCatalog.Register(runtime, context);
        if (options.OnlineSession is not null)
        {
            OnlineMatch.Prepare(runtime);
        }

        // Only a window played by its player (or a plain script) takes matches online; a recorded or replayed session
        // stays one runtime.
        var runtimes = online is not null && !options.Headless && options.Record is null && options.Input?.Notes.IsRecording != true
            ? new WindowRuntimes(options, services, context, online, session.Signals)
            : null;
        runtimes?.Watch(runtime);
        Autoplayer? autoplayer = null;
        if (options.Autoplay)
        {
            autoplayer = options.Headless ? new Autoplayer(runtime, options.Seed) : Autoplayer.Demo(runtime, options.Seed);
        }

        var endWatch = options.Headless && options.Autoplay ? new MatchEndWatch(runtime) : null;

        // Once the host has its devices the header can say what it got, and it comes before anything the first
        // scene logs.
        var report = runtime.Feature<HostReport>();
        report.Ready += () =>
        {
            write(LogLevel.Info, StartHeader.Line(options.Seed, report));
            runtime.Scenes.Activate(options.Scene ?? SceneCatalog.Boot);
        };
        if (!options.Headless && DisplayProbe.WhyNoWindow() is { } missing)
        {
            write(LogLevel.Error, missing + "; --headless runs the game without a window");
            return 2;
        }

        using var record = options.Record is { } path ? OpenRecording(path, write) : null;
        var replay = options is { HoldToRecording: true, Input: { } recording } ? new ReplayCheck(recording.Notes) : null;
        var hostOptions = new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Script = options.Input,
            Record = record,
            RecordHeader = session.Header,
            RecordedView = (options.Width, options.Height),
            Replay = replay,
            Next = runtimes is null ? null : runtimes.Next,
            RenderScale = options.RenderScale,
            Signals = session.Signals,
            DrawRate = options.DrawRate,
            BeforeFrame = frame =>
            {
                endWatch?.Check();
                autoplayer?.BeforeFrame(frame);
                online?.Tick();
            },
        };
        return options.Headless ? RunHeadless(runtime, hostOptions, record, session) : RunWindow(runtime, services, hostOptions, record, session, runtimes);
    }

    // A replay is watched, not played, so it neither registers the player nor sends anything.
    private static OnlineLeaderboard? Online(LaunchOptions options, AppServices services)
    {
        if (options.LeaderboardUrl.Length == 0 || options.StartPrefs is not null)
        {
            return null;
        }

        var online = new OnlineLeaderboard(options.LeaderboardUrl, services.DataDir, services.Http, services.Log, new SystemWallClock(), () => DateTime.UtcNow);
        if (options.LeaderboardName is { } name && !online.IsRegistered)
        {
            online.Registration.Join(name);
        }

        return online;
    }

    private static int RunHeadless(Runtime runtime, HostOptions hostOptions, FailSafeWriter? record, Session session)
    {
        var options = session.Options;
        var report = runtime.Feature<HostReport>();
        report.Graphics = "none (headless)";
        report.Window = "none, a " + options.Width + "x" + options.Height + " view";
        var host = new HeadlessHost(runtime, options.Width, options.Height);
        report.ReportReady();
        host.Run(hostOptions);
        if (Diverged(hostOptions.Replay, session) is { } code)
        {
            return code;
        }

        session.Output.WriteLine(RunResult.Line(runtime, host.Frame, runtime.HashState()));
        return Unwritten(options.Record, record?.Failure, null, session) ?? 0;
    }

    private static int RunWindow(Runtime runtime, AppServices services, HostOptions hostOptions, FailSafeWriter? record, Session session, WindowRuntimes? runtimes)
    {
        RaylibTrace.RouteTo(session.Write);
        runtime.Feature<WindowIcon>().Picture = GameIcon.Paint(128);
        var window = runtime.Feature<WindowMode>();
        window.FitScreen = !session.Options.SizeGiven;
        window.PlacementFile = Path.Combine(services.DataDir, WindowPlacementFileName);
        var host = new WindowHost(runtime);
        try
        {
            host.Run(hostOptions);
        }
        finally
        {
            runtimes?.Closed(host.Runtime);
        }

        return Diverged(hostOptions.Replay, session) ?? Unwritten(session.Options.Record, record?.Failure, host.ScreenshotFailure, session) ?? 0;
    }

    // Opened when the session starts, not when the options are read, so a start refused for another reason leaves nothing behind.
    private static FailSafeWriter OpenRecording(string path, Action<LogLevel, string> write) =>
        new(new StreamWriter(SafeFile.OpenNamedToWrite(path, create: true)), why => write(LogLevel.Error, "Recording to " + path + " stopped: " + why));

    // A file the session could not finish writing ends the run with code 1 once it has played out, saying which.
    private static int? Unwritten(string? recording, string? recordingFailure, string? screenshotFailure, Session session)
    {
        if (recordingFailure is not null)
        {
            session.Error.WriteLine("hoopfire: the recording " + LogText.Quoted(recording!) + " is incomplete: " + recordingFailure);
        }

        if (screenshotFailure is not null)
        {
            session.Error.WriteLine("hoopfire: " + screenshotFailure);
        }

        return recordingFailure is null && screenshotFailure is null ? null : 1;
    }

    private static int? Diverged(ReplayCheck? replay, Session session)
    {
        if (replay?.DivergedAt is not { } frames)
        {
            return null;
        }

        session.Write(LogLevel.Error, "Replay diverged at frame " + frames);
        session.Error.WriteLine("hoopfire: replay diverged at frame " + frames);
        return DivergedCode;
    }

    /// <summary>What one start of the game was asked for and where it reports.</summary>
    private sealed record Session(
        LaunchOptions Options,
        IReadOnlyList<KeyValuePair<string, string>> Header,
        TextWriter Output,
        TextWriter Error,
        Action<LogLevel, string> Write,
        SignalWatcher Signals);
}
