using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Scenes;

namespace Hoopfire.Autoplay;

/// <summary>
/// A seeded player for demos, benchmarks and long runs. About once a second it presses a resting ball, holds it a
/// moment, sweeps it upward and lets go, through the same pointer events a person makes. Where it lets go is
/// planned: the gap between pointer and tracking point that would drop the ball through the middle of the rim
/// (leading a sliding hoop), with its strength and direction then drawn around that gap.
/// </summary>
public sealed class Autoplayer
{
    private const float RestSpeed = 0.5f;
    private const float RackReachZ = CourtLayout.RackZ + 3f;
    private const float HoldSeconds = 0.3f;
    private const float SweepSeconds = 0.15f;
    private const float SweepHeight = 0.3f;
    private readonly Runtime runtime;
    private readonly GameRandom random;
    private readonly ThrowPlanner planner = new(BallFactory.Mass, BallFactory.Drag);
    private readonly ButtonPresser buttons;
    private Phase phase = Phase.Waiting;
    private float phaseStart;
    private float waitSeconds = 5f;
    private Vector2 start;
    private Vector2 end;
    private GameObject? held;
    private float hoopX = float.NaN;
    private float hoopSeenAt;
    private float hoopSpeed;
    private GameState lastState;
    private float stateSince;
    private bool askedSecondChance;
    private float adSince = float.NaN;

    /// <summary>A player for a runtime, with its own seed so it does not disturb the game's random numbers.</summary>
    public Autoplayer(Runtime runtime, int seed)
    {
        this.runtime = runtime;
        random = new GameRandom(seed);
        buttons = new ButtonPresser(runtime);
    }

    private enum Phase
    {
        Waiting,
        Holding,
        Sweeping,
    }

    /// <summary>
    /// Spread of the throw's strength, as a fraction of the planned upward gap. The court forgives a good deal: to make
    /// about half its throws headless the player strays this far.
    /// </summary>
    public float StrengthSpread { get; set; } = 0.3f;

    /// <summary>Spread of the throw's direction, in world units of sideways gap.</summary>
    public float AimSpread { get; set; } = 0.45f;

    /// <summary>Shortest and longest wait, in seconds, between letting a ball go and pressing the next.</summary>
    public (float Min, float Max) Pause { get; set; } = (0.5f, 0.8f);

    /// <summary>Instead of taking the second chance, start the next match after a game over (a demo that never ends).</summary>
    public bool PlaysOn { get; set; }

    /// <summary>
    /// The window's demo: it plays on from match to match, and with half the spread it makes about five throws in
    /// six, so a watcher mostly sees play rather than game-over panels.
    /// </summary>
    public static Autoplayer Demo(Runtime runtime, int seed)
    {
        var player = new Autoplayer(runtime, seed) { PlaysOn = true };
        player.StrengthSpread /= 2f;
        player.AimSpread /= 2f;
        return player;
    }

    /// <summary>Feeds this frame's pointer events; the host calls it at the start of every frame.</summary>
    public void BeforeFrame(long frame)
    {
        _ = frame;
        if (GameManager.instance is not { IsAlive: true } match)
        {
            return;
        }

        var now = runtime.Time.time + runtime.Time.deltaTime;
        WatchHoop(match.hoopHandler.transform.position.X, now);
        WatchState(match.gameState, now);
        if (buttons.Busy)
        {
            buttons.Release();
            return;
        }

        if (match.gameState is GameState.GameOver or GameState.Paused)
        {
            AfterMatch(match, now);
            return;
        }

        switch (phase)
        {
            case Phase.Holding:
                Hold(now);
                break;
            case Phase.Sweeping:
                Sweep(now, match);
                break;
            default:
                Wait(now);
                break;
        }
    }

    private void WatchState(GameState state, float now)
    {
        if (state == lastState)
        {
            return;
        }

        if (state == GameState.GameOver)
        {
            askedSecondChance = false;
        }

        if (phase != Phase.Waiting)
        {
            // A hold the match cut short is let go of, as a player lifts the finger.
            runtime.Input.Release(end);
            phase = Phase.Waiting;
        }

        lastState = state;
        stateSince = now;
    }

    // Like a player who wants to go on, it watches an ad for the second chance once, closes the ad when it has run
    // and resumes; as a demo it starts the next match instead.
    private void AfterMatch(GameManager match, float now)
    {
        if (runtime.Find("CloseButton") is { } close)
        {
            adSince = float.IsNaN(adSince) ? now : adSince;
            if (now - adSince >= HouseAdOverlay.AdSeconds + 0.5f)
            {
                buttons.Press(close);
                adSince = float.NaN;
            }

            return;
        }

        adSince = float.NaN;
        if (now - stateSince < 3f)
        {
            return;
        }

        if (match.gameState == GameState.Paused)
        {
            buttons.Press(match.pausedCanvas.transform.Find("ResumeButton")?.gameObject);
        }
        else if (PlaysOn)
        {
            buttons.Press(match.gameOverCanvas.transform.Find("RetryButton")?.gameObject);
        }
        else if (!askedSecondChance)
        {
            buttons.Press(match.SecondChanceButton);
            askedSecondChance = true;
        }
    }

    private void Wait(float now)
    {
        if (now - phaseStart < waitSeconds)
        {
            return;
        }

        phaseStart = now;
        waitSeconds = random.Range(Pause.Min, Pause.Max);
        if (FindRestingBall() is not { } found)
        {
            return;
        }

        held = found.Ball;
        start = found.Pixel;
        end = start + new Vector2(0f, -runtime.Screen.height * SweepHeight);
        runtime.Input.Press(start);
        phase = Phase.Holding;
    }

    private void Hold(float now)
    {
        if (now - phaseStart < HoldSeconds)
        {
            return;
        }

        phaseStart = now;
        phase = Phase.Sweeping;
    }

    private void Sweep(float now, GameManager match)
    {
        var t = (now - phaseStart) / SweepSeconds;
        if (t < 1f)
        {
            runtime.Input.Move(PortableVector.Lerp(start, end, t));
            return;
        }

        var release = ReleasePixel(match) ?? end;
        runtime.Input.Release(release);
        phase = Phase.Waiting;
        phaseStart = now;
    }

    // The pointer point the planned gap asks for, on the drag plane, and the pixel under it.
    private Vector2? ReleasePixel(GameManager match)
    {
        var camera = Camera.Main(runtime);
        var pointer = runtime.FindObjectOfType<MouseDragPoint>();
        if (held is not { IsDestroyed: false } ball || camera is null || pointer is null)
        {
            return null;
        }

        var rim = match.hoopHandler.transform.position;
        if (planner.GapFor(ball.transform.position, rim, hoopSpeed) is not { } gap)
        {
            return null;
        }

        gap = new Vector2(gap.X + AimSpread * Gaussian(), gap.Y * (1f + StrengthSpread * Gaussian()));
        var tracking = match.dragController.trackingDragPointRg.nextPosition;
        var here = pointer.GetMousePositionPoint();
        var normal = camera.transform.forward;
        var wanted = new Vector3(tracking.X + gap.X, tracking.Y + gap.Y, here.Z);
        wanted.Z -= (normal.X * (wanted.X - here.X) + normal.Y * (wanted.Y - here.Y)) / normal.Z;
        var pixel = camera.WorldToScreenPoint(wanted);
        return new Vector2(pixel.X, pixel.Y);
    }

    // How fast the hoop slides, from where it was seen last frame.
    private void WatchHoop(float x, float now)
    {
        if (!float.IsNaN(hoopX) && now > hoopSeenAt)
        {
            hoopSpeed = (x - hoopX) / (now - hoopSeenAt);
        }

        hoopX = x;
        hoopSeenAt = now;
    }

    private (Vector2 Pixel, GameObject Ball)? FindRestingBall()
    {
        var camera = Camera.Main(runtime);
        var scene = runtime.Scenes.ActiveScene;
        if (camera is null || scene is null)
        {
            return null;
        }

        (Vector2 Pixel, GameObject Ball)? best = null;
        var bestOffset = float.MaxValue;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.tag != Tags.Ball || !obj.activeInHierarchy || !IsResting(obj))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(obj.transform.position);
            var offset = MathF.Abs(obj.transform.position.X);
            if (p.Z > 0 && p.X >= 0 && p.X < runtime.Screen.width && p.Y >= 0 && p.Y < runtime.Screen.height && offset < bestOffset)
            {
                bestOffset = offset;
                best = (new Vector2(p.X, p.Y), obj);
            }
        }

        return best;
    }

    // Only balls lying still at the shooting spot, in view: one slowing down at the top of a bounce is not at rest.
    private static bool IsResting(GameObject ball)
    {
        var p = ball.transform.position;
        return p.Z <= RackReachZ && p.Y < CourtLayout.RackBallY + 1f && ball.GetComponent<Rigidbody>() is { } body && body.velocity.LengthSquared() < RestSpeed * RestSpeed;
    }

    private float Gaussian()
    {
        var u1 = 1f - random.value;
        var u2 = random.value;
        return MathF.Sqrt(-2f * PortableMath.Log(u1)) * PortableMath.Cos(2f * MathF.PI * u2);
    }
}
