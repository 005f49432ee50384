using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire;

/// <summary>
/// A seeded player for demos, benchmarks and long runs: about once a second it presses a resting ball and
/// sweeps it upward through the same pointer events a person makes, with strength and aim drawn around the
/// sweep that scores.
/// </summary>
public sealed class Autoplayer
{
    private const int SweepFrames = 9;
    private const float RestSpeed = 0.05f;
    private const int BiasBuckets = 16;
    private const float RimHeight = 29.5f;
    private readonly Runtime runtime;
    private readonly Random random;
    private int waitFrames = 300;
    private int sweepFrame = -1;
    private Vector2 start;
    private Vector2 end;
    private bool thrownBefore;
    private GameObject? held;
    private readonly float[] strengthBias = new float[BiasBuckets];
    private readonly float[] aimBias = new float[BiasBuckets];
    private GameObject? flying;
    private int flyingBucket;
    private float flyingPreviousZ;
    private int flyingFrames;

    /// <summary>A player for a runtime, with its own seed so it does not disturb the game's random numbers.</summary>
    public Autoplayer(Runtime runtime, int seed)
    {
        this.runtime = runtime;
        random = new Random(seed);
    }

    /// <summary>Fraction of the view height the scoring sweep covers from the middle of the shooting spot.</summary>
    public float SweepHeight { get; set; } = 0.334f;

    /// <summary>Extra sweep, as a fraction of the view height per squared world unit a ball stands off the centre line.</summary>
    public float SweepPerSquaredUnit { get; set; } = 0.0066f;

    /// <summary>Spread of the sweep's length, as a fraction of it.</summary>
    public float StrengthSpread { get; set; } = 0.01f;

    /// <summary>Spread of the sweep's sideways drift, as a fraction of the view width.</summary>
    public float AimSpread { get; set; } = 0.005f;

    /// <summary>Sideways sweep, in view heights per world unit the ball stands off the hoop's line.</summary>
    public float AimPerUnit { get; set; } = 0.019f;

    /// <summary>The same for the very first throw, whose hold starts with a slow chase.</summary>
    public float FirstAimPerUnit { get; set; } = -0.0105f;

    /// <summary>The very first throw's sweep as a fraction of the view height.</summary>
    public float FirstSweepHeight { get; set; } = 0.333f;

    /// <summary>Feeds this frame's pointer events; the host calls it at the start of every frame.</summary>
    public void BeforeFrame(long frame)
    {
        _ = frame;
        Watch();
        if (sweepFrame >= 0)
        {
            Sweep();
            return;
        }

        if (--waitFrames > 0)
        {
            return;
        }

        waitFrames = 50 + random.Next(30);
        if (FindRestingBall() is { } found)
        {
            held = found.Ball;
            BeginSweep(found.Pixel, found.WorldX);
        }
    }

    private void BeginSweep(Vector2 pixel, float worldX)
    {
        var screen = runtime.Screen;

        // After the first throw every hold starts with one fast chase of the tracking point, which pushes the
        // throw up and outward; a ball off the centre line is then swept harder and aimed back toward the hoop.
        var bucket = Bucket(worldX);
        var height = thrownBefore ? SweepHeight + SweepPerSquaredUnit * worldX * worldX + strengthBias[bucket] : FirstSweepHeight;
        var aim = thrownBefore ? AimPerUnit : FirstAimPerUnit;
        var bias = thrownBefore ? aimBias[bucket] : 0f;
        thrownBefore = true;
        var length = screen.height * height * (1f + StrengthSpread * Gaussian());
        var drift = screen.width * AimSpread * Gaussian() + (worldX * aim + bias) * screen.height;
        flyingBucket = bucket;
        start = pixel;
        end = pixel + new Vector2(drift, -length);
        sweepFrame = 0;
        runtime.Input.Press(start);
    }

    private void Sweep()
    {
        sweepFrame++;
        var t = (float)sweepFrame / SweepFrames;
        var at = Vector2.Lerp(start, end, t);
        if (sweepFrame < SweepFrames)
        {
            runtime.Input.Move(at);
            return;
        }

        runtime.Input.Release(at);
        sweepFrame = -1;
        flying = held;
        flyingPreviousZ = held?.transform.position.Z ?? 0f;
        flyingFrames = 0;
    }

    // Like a player, it learns from where its last throw crossed the hoop's line and corrects the next one
    // from the same spot: harder when short, softer when long, and back toward the middle when wide.
    private void Watch()
    {
        if (flying is null)
        {
            return;
        }

        var p = flying.transform.position;
        if (flying.IsDestroyed || ++flyingFrames > 240)
        {
            Learn(float.NaN, 0f);
            return;
        }

        if (flyingPreviousZ < 0f && p.Z >= 0f)
        {
            Learn(p.Y, p.X);
            return;
        }

        flyingPreviousZ = p.Z;
    }

    private void Learn(float heightAtHoop, float sideAtHoop)
    {
        var step = float.IsNaN(heightAtHoop) ? 0.004f : Math.Clamp((RimHeight - heightAtHoop) * 0.0012f, -0.006f, 0.006f);
        strengthBias[flyingBucket] = Math.Clamp(strengthBias[flyingBucket] + step, -0.05f, 0.05f);
        aimBias[flyingBucket] = Math.Clamp(aimBias[flyingBucket] - sideAtHoop * 0.003f, -0.08f, 0.08f);
        flying = null;
    }

    private static int Bucket(float worldX) => Math.Clamp((int)MathF.Floor(worldX + BiasBuckets / 2f), 0, BiasBuckets - 1);

    private (Vector2 Pixel, float WorldX, GameObject Ball)? FindRestingBall()
    {
        var camera = Camera.Main(runtime);
        var scene = runtime.Scenes.ActiveScene;
        if (camera is null || scene is null)
        {
            return null;
        }

        (Vector2 Pixel, float WorldX, GameObject Ball)? best = null;
        var bestX = float.MaxValue;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.tag != "Ball" || !obj.activeInHierarchy || !IsResting(obj))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(obj.transform.position);
            var centred = MathF.Abs(p.X - runtime.Screen.width * 0.5f);
            if (p.Z > 0 && centred < bestX)
            {
                bestX = centred;
                best = (new Vector2(p.X, p.Y), obj.transform.position.X, obj);
            }
        }

        return best;
    }

    private static bool IsResting(GameObject ball)
    {
        var body = ball.GetComponent<Engine.Physics.Rigidbody>();
        return ball.transform.position.Z <= -1.25f && body is not null && body.velocity.LengthSquared() < RestSpeed * RestSpeed * 100f;
    }

    private float Gaussian()
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
