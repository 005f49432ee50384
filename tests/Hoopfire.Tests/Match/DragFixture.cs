using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

/// <summary>
/// A throwing spot without a match controller: a camera looking along +z, the pointer plane ten units ahead of
/// it at the shooting spot's depth, the tracking point on that plane and the balls a case asks for.
/// </summary>
internal sealed class DragFixture
{
    public const float Depth = 10f;
    public const float PlaneZ = -10f;
    public const float CentreX = 270f;
    public const float CentreY = 480f;

    public DragFixture(Action<Runtime, BallKit>? extra = null)
    {
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        F.Start("Drag", r =>
        {
            var camera = r.CreateObject("Main Camera");
            camera.tag = "MainCamera";
            camera.transform.position = new Vector3(0f, 0f, PlaneZ - Depth);
            Camera = camera.AddComponent<Camera>();
            var point = r.CreateObject("MouseDragPoint");
            point.transform.position = new Vector3(0f, 0f, PlaneZ);
            Point = point.AddComponent<MouseDragPoint>();
            var tracking = r.CreateObject("TrackingPoint");
            tracking.transform.position = new Vector3(0f, 0f, PlaneZ);
            Tracking = tracking.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
            Bar = r.CreateObject("PowerBar").AddComponent<Slider>();
            Drag = r.CreateObject("Drag").AddComponent(new DragController { trackingDragPointRg = Tracking, powerBar = Bar });
            extra?.Invoke(r, Kit);
        });
        F.Host.Step();
    }

    public RuntimeFixture F { get; } = new();

    public BallKit Kit { get; } = new();

    public Camera Camera { get; private set; } = null!;

    public MouseDragPoint Point { get; private set; } = null!;

    public Rigidbody Tracking { get; private set; } = null!;

    public Slider Bar { get; private set; } = null!;

    public DragController Drag { get; private set; } = null!;

    /// <summary>The view pixel whose pointer world point is the given world point on the pointer plane.</summary>
    public Vector2 PixelOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void PointAt(Vector3 world)
    {
        var pixel = PixelOf(world);
        F.Runtime.Input.Move(pixel);
    }
}
