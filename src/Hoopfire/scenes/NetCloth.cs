using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// A net that swings: moves its <see cref="NetWeave"/> on after every frame's updates, with the balls of the scene
/// pushing through it, and redraws its cords as thin ribbons turned to the eye. It only reads where the balls and
/// the rim are, so nothing simulated ever feels it, and it rests while nothing draws the runtime.
/// </summary>
public sealed class NetCloth : Component
{
    private const float CordWidth = 0.045f;
    private const int MaxBalls = 8;

    // Steps a new net hangs for, so it is first seen at rest rather than still sagging into shape.
    private const int HangFrames = 240;

    private readonly NetBall[] balls = new NetBall[MaxBalls];
    private NetWeave? weave;
    private Mesh? ribbons;
    private Vector3 lastRim;

    /// <summary>Radius of a ball the net feels, with the thickness of a cord.</summary>
    public float ballRadius = CourtLayout.BallRadius + 0.08f;

    /// <summary>The net, in the frame of the rim this object sits at.</summary>
    public NetWeave? Net => weave;

    /// <summary>Weaves the net and builds its drawn mesh; the object then draws it with <paramref name="cords"/>.</summary>
    public void Weave(NetWeave net, Material cords)
    {
        for (var i = 0; i < HangFrames; i++)
        {
            net.Step(1f / 60f, Vector3.Zero, []);
        }

        weave = net;
        ribbons = NetRibbons.Build(net);
        var renderer = gameObject.GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = ribbons;
        renderer.material = cords;
        lastRim = transform.position;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (!Runtime.Draws || weave is null || ribbons is null)
        {
            return;
        }

        var rim = transform.position;
        weave.Step(Time.deltaTime, rim - lastRim, Near(rim));
        lastRim = rim;
        var eye = Camera.Main(Runtime) is { } camera ? camera.transform.position - rim : Vector3.UnitZ * -10f;
        NetRibbons.Lay(weave, ribbons, eye, CordWidth);
    }

    // The balls close enough to touch the net, in the rim's frame; the rest cost nothing.
    private ReadOnlySpan<NetBall> Near(Vector3 rim)
    {
        var count = 0;
        foreach (var ball in Runtime.Feature<NetPushers>().Balls)
        {
            var at = ball.transform.position - rim;
            if (count < MaxBalls && at.LengthSquared() < 16f && ball.gameObject.activeInHierarchy && ball.body is { } body)
            {
                balls[count++] = new NetBall(at, ballRadius, body.velocity * Time.deltaTime);
            }
        }

        return balls.AsSpan(0, count);
    }
}
