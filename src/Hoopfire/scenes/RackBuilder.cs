using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Builds the shooting spot: the five balls resting against the bumper, the drag plane marker and the tracking point.</summary>
public static class RackBuilder
{
    public sealed record Parts(List<GameObject> Balls, GameObject DragPlane, Rigidbody TrackingPoint);

    /// <summary>Builds the rack with balls wearing the given looks (slot n wears looks[n - 1]).</summary>
    public static Parts Build(Runtime r, IReadOnlyList<Material> looks)
    {
        var balls = new List<GameObject>();
        for (var slot = 1; slot <= 5; slot++)
        {
            var ball = BallFactory.Create(r, "Ball" + slot, CourtLayout.RackBall(slot), looks[slot - 1]);
            ball.GetComponent<BallLook>()!.Pose(slot);
            balls.Add(ball);
        }

        var dragPlane = r.CreateObject("MouseDragPoint");
        dragPlane.transform.position = CourtLayout.DragPlanePoint;

        var tracking = r.CreateObject("TrackingDragPoint");
        tracking.transform.position = CourtLayout.DragPlanePoint;
        var trackingBody = tracking.AddComponent<Rigidbody>();
        trackingBody.isKinematic = true;
        trackingBody.useGravity = false;
        return new Parts(balls, dragPlane, trackingBody);
    }
}
