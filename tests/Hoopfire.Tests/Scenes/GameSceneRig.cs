using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>The real Game scene on the headless host, with a pointer that flicks rack balls like a player.</summary>
internal sealed class GameSceneRig
{
    /// <param name="beforeMenu">Runs on the fresh runtime and host before the menu comes up.</param>
    /// <param name="now">The wall clock's date and time, which also picks the season.</param>
    /// <param name="stored">Fills the preferences before anything reads them.</param>
    /// <param name="ads">How every ad of the run ends.</param>
    /// <param name="view">The view's size in pixels, 540×960 when not given.</param>
    /// <param name="vibrator">Makes the device's vibrator for the runtime; one that records every pulse when not given.</param>
    public GameSceneRig(int mode, int seed = 5, Action<Runtime, HeadlessHost>? beforeMenu = null, DateTime? now = null, Action<MemoryPreferencesStore>? stored = null, ScriptedAdOutcome ads = ScriptedAdOutcome.Complete, (int Width, int Height)? view = null, Func<Runtime, IVibrator>? vibrator = null)
    {
        Log = new MemoryDeviceLog();
        Runtime = new Runtime(seed, Log.Log);
        Store = new MemoryPreferencesStore();
        stored?.Invoke(Store);
        var clock = new FixedWallClock(now ?? new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(Store, clock, Log, new RecordingUrlOpener(), vibrator?.Invoke(Runtime) ?? new RecordingVibrator(), new ScriptedHttpClient(Runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(Runtime, services);
        Statics.GameMode = mode;
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(Runtime, new SceneContext { Services = services, Headless = true, AdsMode = ads });
        Host = view is { } size ? new HeadlessHost(Runtime, size.Width, size.Height) : new HeadlessHost(Runtime);
        beforeMenu?.Invoke(Runtime, Host);
        Runtime.Scenes.Activate("Menu");
        Runtime.Scenes.LoadScene("Game");
        Host.Step();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public MemoryPreferencesStore Store { get; }

    public MemoryDeviceLog Log { get; }

    public GameManager Match => GameManager.instance!;

    public Camera Camera => Camera.Main(Runtime)!;

    public void WaitForPlay()
    {
        for (var i = 0; i < 600 && Match.gameState != GameState.Playing; i++)
        {
            Host.Step();
        }
    }

    /// <summary>The view pixel of a named ball.</summary>
    public Vector2 PixelOf(string ball)
    {
        var p = Camera.WorldToScreenPoint(Runtime.Find(ball)!.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A first throw of Ball4, a pop that falls back into the tray and costs nothing, so later holds play as they do all match long.</summary>
    public void WarmUp()
    {
        Flick("Ball4", 0, -Runtime.Screen.height * 0.02f, 9);
        Host.StepSeconds(2f);
    }

    /// <summary>
    /// Presses on a ball, holds it for some frames with the hand trembling by up to a few pixels, sweeps by (dx, dy)
    /// pixels over some frames and lets go.
    /// </summary>
    public GameObject Flick(string ball, float dx, float dy, int frames, int holdFrames = 0, float tremblePixels = 0f)
    {
        var obj = Runtime.Find(ball)!;
        var start = PixelOf(ball);
        Host.Press(start.X, start.Y);
        Host.Step();
        for (var i = 0; i < holdFrames; i++)
        {
            var at = start + Tremble(i) * tremblePixels;
            Host.Move(at.X, at.Y);
            Host.Step();
        }

        for (var i = 1; i < frames; i++)
        {
            var at = start + new Vector2(dx, dy) * i / frames;
            Host.Move(at.X, at.Y);
            Host.Step();
        }

        var end = start + new Vector2(dx, dy);
        Host.Release(end.X, end.Y);
        Host.Step();
        return obj;
    }

    // A hand holding still wanders a pixel or two around where it pressed, up, down and sideways.
    private static Vector2 Tremble(int frame) => (frame % 4) switch
    {
        0 => new Vector2(1f, 0f),
        1 => new Vector2(0f, -1f),
        2 => new Vector2(-0.5f, 0.5f),
        _ => new Vector2(0f, 1f),
    };
}
