using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Lab;

/// <summary>
/// Plays a flick through a headless host's pointer, as a person makes it: a press on the ball, a hold, a sweep
/// toward an aim point of the court reported every few frames, and the release. Then it watches the thrown ball.
/// </summary>
public sealed class FlickPlayer(Runtime runtime, HeadlessHost host, DragController drag)
{
    /// <summary>Plays a flick at a ball of a radius toward a point of the world; returns the ball the press picked up and threw.</summary>
    public Ball? Play(Flick flick, GameObject ball, float ballRadius, Vector3 aim)
    {
        var camera = Camera.Main(runtime)!;
        var centre = Pixel(camera, ball.transform.position);
        var radius = Vector2.Distance(centre, Pixel(camera, ball.transform.position + camera.transform.right * ballRadius));
        var press = centre + flick.PressOffset * radius;
        var toward = Vector2.Normalize(Pixel(camera, aim) - press);
        var turn = flick.TurnDegrees * MathF.PI / 180f;
        var direction = new Vector2(
            toward.X * PortableMath.Cos(turn) - toward.Y * PortableMath.Sin(turn),
            toward.X * PortableMath.Sin(turn) + toward.Y * PortableMath.Cos(turn));
        var end = press + direction * flick.Length * runtime.Screen.height;

        host.Press(press.X, press.Y);
        host.Step();
        var thrown = drag.holdingBall?.GetComponent<Ball>();
        host.Step(flick.HoldFrames);
        Sweep(flick, press, end);
        return drag.holdingBall is null ? thrown : null;
    }

    /// <summary>
    /// Steps until the ball scores, its throw ends or the time is up: whether it went in, and the seconds from now
    /// until it entered the rim's upper gate (NaN if it never did).
    /// </summary>
    public (bool Made, float RimSeconds) Watch(Ball ball, float seconds)
    {
        var rim = float.NaN;
        for (var frame = 1; frame <= 60 * seconds; frame++)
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

    private void Sweep(Flick flick, Vector2 press, Vector2 end)
    {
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

    private static Vector2 Pixel(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
