using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Builds the shooting spot: the rack stand, the five balls, the drag plane marker and the tracking point.</summary>
public static class RackBuilder
{
    /// <summary>What the shooting spot is made of.</summary>
    public sealed record Parts(List<GameObject> Balls, GameObject DragPlane, Rigidbody TrackingPoint);

    /// <summary>Builds the rack with balls wearing the given looks (slot n wears looks[n - 1]).</summary>
    public static Parts Build(Runtime r, CourtMaterials m, IReadOnlyList<Material> looks)
    {
        var stand = r.CreateObject("Rack");
        var topY = CourtLayout.RackBallY - CourtLayout.BallRadius;
        var width = CourtLayout.RackSpacing * 5f + 0.6f;
        SceneKit.SolidBox(r, "RackTop", stand.transform, new Vector3(width, 0.2f, 1.4f), m.Rack, new Vector3(0, topY - 0.1f, CourtLayout.RackZ), "FrontCubeSurfaceCollider", 0.2f);
        SceneKit.SolidBox(r, "RackLipFront", stand.transform, new Vector3(width, 0.25f, 0.12f), m.Wood, new Vector3(0, topY + 0.1f, CourtLayout.RackZ - 0.68f), "Wood", 0.2f);
        SceneKit.SolidBox(r, "RackLipBack", stand.transform, new Vector3(width, 0.25f, 0.12f), m.Wood, new Vector3(0, topY + 0.1f, CourtLayout.RackZ + 0.68f), "Wood", 0.2f);
        SceneKit.Prop(r, "RackLegs", stand.transform, MeshFactory.Box(new Vector3(width - 0.4f, topY - 0.2f, 0.9f)), m.Rack, new Vector3(0, (topY - 0.2f) / 2f, CourtLayout.RackZ));

        var balls = new List<GameObject>();
        for (var slot = 1; slot <= 5; slot++)
        {
            balls.Add(BallFactory.Create(r, "Ball" + slot, CourtLayout.RackBall(slot), looks[slot - 1]));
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
