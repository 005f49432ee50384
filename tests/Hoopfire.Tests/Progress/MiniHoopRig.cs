using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Progress;

/// <summary>
/// The real mini-hoop scene on the headless host: an ad service that completes every show, sound on, a wall
/// clock that runs with the game, and a stand-in menu to leave to.
/// </summary>
internal sealed class MiniHoopRig
{
    public static readonly DateTime Start = new(2025, 4, 10, 18, 0, 0, DateTimeKind.Local);

    /// <summary>A sweep of the 540×960 view, in pixels over 8 frames, that sends the ball above the hoop.</summary>
    public const float HighSweep = 480f;

    /// <summary>A sweep that falls well short of the hoop.</summary>
    public const float MissingSweep = 120f;

    public MiniHoopRig(Action<MemoryPreferencesStore, GameWallClock>? before = null, bool sound = true)
    {
        Runtime = new Runtime(5, Log.Add);
        Host = new HeadlessHost(Runtime);
        Clock = new GameWallClock(Runtime, Start);
        GameRun.Begin(Store, Clock, new RecordingVibrator());
        SimpleSetting.SoundOn = sound;
        before?.Invoke(Store, Clock);
        Ads = new ScriptedAdvertisingService(ScriptedAdOutcome.Complete, Runtime.MainThread);
        Runtime.CreateObject("AdManager").AddComponent(new SimpleAdManager { advertisingService = Ads });
        Runtime.Scenes.Register("Menu", r => r.CreateObject("MenuRoot"));
        Runtime.Scenes.Register("MiniHoop", MiniHoopScene.Build);
        Runtime.Scenes.Activate("MiniHoop");
        Segments = Runtime.FindObjectsOfType<WheelPart>();
        Host.Step(2);
    }

    public MemoryPreferencesStore Store { get; } = new();

    public GameWallClock Clock { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public ScriptedAdvertisingService Ads { get; }

    public List<string> Log { get; } = [];

    public MiniHoopGameManager Game => MiniHoopGameManager.instance!;

    public DragController Drag => Game.dragController!;

    public WinWheelController Pointer => Game.winWheelController!;

    public List<WheelPart> Segments { get; }

    public List<Ball> Balls => Runtime.FindObjectsOfType<Ball>();

    public int CollectPlays => Game.collectSound!.PlayCount;

    public string[] Countdowns => [.. Game.countDownNextGameTimeLbls.Select(l => l.text)];

    public static bool Shown(GameObject? obj) => obj is { activeInHierarchy: true };

    public WheelPart Segment(WheelPartType kind) => Segments.First(s => s.wheelPartType == kind);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Sweeps the resting ball straight up by so many pixels over so many frames and lets go.</summary>
    public void Throw(float pixels, int frames)
    {
        var ball = Balls[^1];
        var at = Camera.Main(Runtime)!.WorldToScreenPoint(ball.transform.position);
        Sweep(new Vector2(at.X, at.Y), new Vector2(0f, -pixels), frames);
    }

    /// <summary>
    /// Throws the resting ball on a path that drops through the middle of the rim: the ball is told it was thrown, as
    /// the drag does at release, and given the speed the match's flight planner works out for that drop.
    /// </summary>
    public void ThrowIntoHoop()
    {
        var ball = Balls[^1];
        var gap = new ThrowPlanner(MiniHoopLayout.BallMass, MiniHoopLayout.BallDrag).GapFor(ball.transform.position, MiniHoopLayout.RimCenter, 0f)!.Value;
        var push = new Vector3(gap.X * Constant.yStrength, gap.Y * Constant.zStrength, gap.Y * Constant.xStrength);
        ball.ThrowBall();
        ball.GetComponent<Rigidbody>()!.velocity = push / MiniHoopLayout.BallMass;
    }

    /// <summary>Drags the pointer from a point by an offset over so many frames, then releases it.</summary>
    public void Sweep(Vector2 from, Vector2 by, int frames)
    {
        Host.Press(from.X, from.Y);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = from + by * i / frames;
            Host.Move(p.X, p.Y);
            Host.Step();
        }

        Host.Release(from.X + by.X, from.Y + by.Y);
        Host.Step();
    }

    /// <summary>Runs frames until the condition holds, at most a number of seconds; returns the seconds it took.</summary>
    public float Until(Func<bool> done, float limit)
    {
        var frames = 0;
        while (!done() && frames < limit * 60f)
        {
            Host.Step();
            frames++;
        }

        Assert.True(done(), "still waiting after " + limit + " seconds");
        return frames / 60f;
    }

    /// <summary>Wins a spin that stops on the given segment, the way the wheel reports it, and shows the result.</summary>
    public void WinOn(WheelPart segment)
    {
        Game.Ready();
        Game.Scored();
        Seconds(1.05f);
        Pointer.wheelPart = segment;
        Game.EndRotation();
    }

    /// <summary>Watches a rewarded ad to its end: the reward arrives on the main thread in the next frame.</summary>
    public void WatchAd()
    {
        Game.TryAgain();
        Host.Step(2);
    }
}
