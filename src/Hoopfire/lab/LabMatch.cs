using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire.Lab;

/// <summary>
/// A fresh match of the real Game scene on the headless host, waiting for play to start, in which the lab plays
/// flicks through the pointer and watches each thrown ball until it scores, lands or runs out of time. Disposing
/// it gives the match's physics world back.
/// </summary>
public sealed partial class LabMatch : IDisposable
{
    private const float WatchSeconds = 6f;
    private const float SettleSeconds = 1f;
    private readonly HeadlessHost host;
    private readonly Runtime runtime;
    private readonly IDisposable? recording;
    private Ball? lastThrown;

    /// <summary>Builds the match and steps until its round is being played; every pointer event is written to <paramref name="record"/> when one is given.</summary>
    public LabMatch(int mode, int seed, TextWriter? record = null)
    {
        // Every match is a run of its own, starting as a new process would; the last match's controllers were never
        // destroyed and must not count as live here.
        runtime = new Runtime(seed, static _ => { });
        var log = new MemoryDeviceLog();
        var store = new MemoryPreferencesStore();
        var clock = new FixedWallClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(store, clock, log, new LoggingUrlOpener(log), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(services);
        Statics.GameMode = mode;
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate("Game");
        host = new HeadlessHost(runtime);
        recording = record is null ? null : host.Record(record);
        for (var i = 0; i < 600 && GameManager.instance?.gameState != GameState.Playing; i++)
        {
            host.Step();
        }
    }

    private static GameManager Game => GameManager.instance!;

    /// <summary>True while the match's round is being played.</summary>
    public bool Playing => Game.gameState == GameState.Playing;

    /// <inheritdoc/>
    public void Dispose()
    {
        recording?.Dispose();
        runtime.Dispose();
    }

    /// <summary>Plays a flick, with the mouse or <paramref name="byStick"/> with a gamepad's stick, and watches the thrown ball to the end of its throw.</summary>
    public ThrowOutcome Throw(Flick flick, bool byStick = false)
    {
        if (runtime.Find("Ball" + flick.Slot) is not { } ball)
        {
            return new ThrowOutcome(flick.Slot, false, float.NaN);
        }

        if (byStick)
        {
            PlayStick(flick);
        }
        else
        {
            Play(flick, ball);
        }

        var (made, rim) = Game.dragController.holdingBall is null && lastThrown is { } thrown ? Watch(thrown) : (false, float.NaN);
        return new ThrowOutcome(flick.Slot, made, rim);
    }

    /// <summary>Steps until the last thrown ball has come down and rested a moment, so the next flick meets a still court.</summary>
    public void Settle()
    {
        for (var i = 0; i < 60 * WatchSeconds && lastThrown is { throwed: true, IsAlive: true }; i++)
        {
            host.Step();
        }

        host.StepSeconds(SettleSeconds);
    }

    private void Play(Flick flick, GameObject ball)
    {
        var camera = Camera.Main(runtime)!;
        var centre = Pixel(camera, ball.transform.position);
        var radius = Vector2.Distance(centre, Pixel(camera, ball.transform.position + camera.transform.right * CourtLayout.BallRadius));
        var press = centre + flick.PressOffset * radius;
        var towardHoop = Vector2.Normalize(Pixel(camera, Game.hoopHandler.transform.position) - press);
        var turn = flick.TurnDegrees * MathF.PI / 180f;
        var direction = new Vector2(
            towardHoop.X * PortableMath.Cos(turn) - towardHoop.Y * PortableMath.Sin(turn),
            towardHoop.X * PortableMath.Sin(turn) + towardHoop.Y * PortableMath.Cos(turn));
        var end = press + direction * flick.Length * runtime.Screen.height;

        host.Press(press.X, press.Y);
        host.Step();
        lastThrown = Game.dragController.holdingBall?.GetComponent<Ball>();
        host.Step(flick.HoldFrames);
        var reports = new GameRandom(flick.ReportSeed);
        var frame = 0;
        while (frame < flick.SweepFrames)
        {
            var gap = Math.Min(reports.Range(1, flick.ReportGaps + 1), flick.SweepFrames - frame);
            host.Step(gap - 1);
            frame += gap;
            var at = PortableVector.Lerp(press, end, Flick.Progress((float)frame / flick.SweepFrames));
            if (frame == flick.SweepFrames && flick.ReleaseDelay == 0)
            {
                host.Release(at.X, at.Y);
            }
            else
            {
                host.Move(at.X, at.Y);
            }

            host.Step();
        }

        if (flick.ReleaseDelay > 0)
        {
            host.Step(flick.ReleaseDelay - 1);
            host.Release(end.X, end.Y);
            host.Step();
        }
    }

    private (bool Made, float RimSeconds) Watch(Ball ball)
    {
        var rim = float.NaN;
        for (var frame = 1; frame <= 60 * WatchSeconds; frame++)
        {
            if (float.IsNaN(rim) && ball.firstScoreCheck)
            {
                rim = (frame - 1) / 60f;
            }

            if (ball.scored)
            {
                return (true, rim);
            }

            if (!ball.IsAlive || !ball.throwed)
            {
                break;
            }

            host.Step();
        }

        return (false, float.NaN);
    }

    private static Vector2 Pixel(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
