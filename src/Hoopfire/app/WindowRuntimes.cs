using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.App;

/// <summary>
/// The runtimes one window plays in turn when the game is online. A match chosen while a session is ready is played
/// in a fresh runtime started from that session, recorded, so that the server's replay of it starts where it
/// started; leaving that match's scene ends its runtime, puts a finished match in the outbox, and the scene the
/// player asked for opens in another fresh runtime. Everything else plays on in the runtime it is in.
/// </summary>
public sealed class WindowRuntimes(LaunchOptions options, AppServices services, SceneContext context, OnlineLeaderboard online, SignalWatcher? signals)
{
    private const string MatchScene = "Game";
    private Runtime? first;
    private Runtime? current;
    private OnlineMatch? match;
    private OnlineSession? waiting;
    private string? nextScene;
    private int made;
    private long played;

    /// <summary>Watches a runtime's scene changes for a match to play online or an online match's end.</summary>
    public void Watch(Runtime runtime)
    {
        first ??= runtime;
        current = runtime;
        runtime.Scenes.Diverting = scene => Divert(runtime, scene);
    }

    /// <summary>Asked by the window once the runtime has quit: the runtime to play next, or null to close.</summary>
    public RuntimeHandover? Next()
    {
        if (nextScene is not { } scene || current is not { } ended)
        {
            return null;
        }

        nextScene = null;
        var mode = Statics.GameMode;
        played += ended.Time.frameCount;
        Finish(ended);
        var session = waiting ?? (scene == MatchScene && online.IsRegistered ? online.Sessions.Take(ModeName(mode)) : null);
        waiting = null;
        return session is null ? Plain(scene, mode) : Online(session, mode);
    }

    /// <summary>Once the window has closed: the online match it ended in is finished, and the runtimes made here go.</summary>
    public void Closed(Runtime last) => Finish(last);

    private static string ModeName(int mode) => MatchRules.For(mode).Name;

    private bool Divert(Runtime runtime, string scene)
    {
        if (match is null)
        {
            // A player who deleted their data keeps no claim on the sessions asked for before.
            if (scene != MatchScene || !online.IsRegistered || online.Sessions.Take(ModeName(Statics.GameMode)) is not { } session)
            {
                return false;
            }

            waiting = session;
        }

        nextScene = scene;
        runtime.Quit();
        return true;
    }

    private void Finish(Runtime ended)
    {
        if (match is not null)
        {
            services.Log.Log(match.Finish(ended, online));
            match = null;
        }

        ended.DestroyAll();

        // The first runtime is the launcher's own, and it disposes of it.
        if (ended != first)
        {
            ended.Dispose();
        }
    }

    private RuntimeHandover Plain(string scene, int mode)
    {
        var runtime = Make(options.Seed + (++made), services, mode);
        Watch(runtime);
        runtime.Scenes.Activate(scene);
        return new RuntimeHandover(runtime, HostOptionsFor(runtime, null));
    }

    private RuntimeHandover Online(OnlineSession session, int mode)
    {
        Runtime? runtime = null;
        var clock = new GameClockWallClock(session.Now, () => runtime!.Time.frameCount / 60.0);
        runtime = Make(session.Seed, services with { Clock = clock }, OnlineMatch.ModeOf(session) ?? mode);
        made++;
        match = new OnlineMatch(session, OnlineMatch.HeaderFor(session, options.AdsWord, services.Store.All));
        current = runtime;
        var playing = runtime;
        OnlineMatch.Prepare(runtime, scene => Divert(playing, scene));
        runtime.Screen.width = session.ViewWidth;
        runtime.Screen.height = session.ViewHeight;
        runtime.Scenes.Activate(MatchScene);
        services.Log.Log("Online match of session " + session.Id + " begins (" + session.Mode + ", seed " + session.Seed + ")");
        return new RuntimeHandover(runtime, HostOptionsFor(runtime, match));
    }

    private Runtime Make(int seed, AppServices with, int mode)
    {
        var runtime = new Runtime(seed, services.Log.Log, first!.MainThread);
        var own = with with { Vibrator = new ShakeVibrator(() => runtime.Time.time) };
        GameRun.Begin(runtime, own).GameMode = mode;
        SceneCatalog.Register(runtime, new SceneContext
        {
            Services = own,
            AdsMode = context.AdsMode,
            MoreGamesUrl = context.MoreGamesUrl,
            LeaderboardUrl = context.LeaderboardUrl,
            Online = online,
        });
        runtime.HashingState += hash => SessionState.AddTo(hash, own.Store);
        return runtime;
    }

    // The frame limit is the whole window's; a demo plays on in every runtime with a seed of its own.
    private HostOptions HostOptionsFor(Runtime runtime, OnlineMatch? recorded)
    {
        var demo = options.Autoplay ? Autoplayer.Demo(runtime, options.Seed + made) : null;
        return new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames - played,
            ScreenshotPath = options.Screenshot,
            RenderScale = options.RenderScale,
            DrawRate = options.DrawRate,
            Record = recorded?.Recording,
            RecordHeader = recorded?.Header ?? [],
            RecordedView = recorded is null ? null : (recorded.Session.ViewWidth, recorded.Session.ViewHeight),
            BeforeFrame = frame =>
            {
                demo?.BeforeFrame(frame);
                online.Tick();
            },
            Signals = signals,
            Next = Next,
        };
    }
}
