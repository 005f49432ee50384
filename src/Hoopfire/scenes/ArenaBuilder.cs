using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Builds the arena around the hoop: the court floor, the ground beyond it, the stands, the pole and the fence.</summary>
public static class ArenaBuilder
{
    private const float DeckSlopeDegrees = 4f;
    private const float DeckSideSlopeDegrees = 5f;

    /// <summary>What the arena is made of.</summary>
    public sealed record Parts(MeshRenderer Floor, GameObject Fence, List<GameObject> HoopFollowers);

    /// <summary>Builds the arena.</summary>
    public static Parts Build(Runtime r, CourtMaterials m)
    {
        // Like an arcade hoop machine the court slopes down toward the shooter, so missed balls roll back to the
        // bumper in front of the rack where they can be picked up again.
        var floor = SceneKit.SolidBox(r, "CourtPlane", null, new Vector3(CourtLayout.CourtWidth, 2f, 49f), m.ClassicFloor, Vector3.Zero, "CourtPlane", 0.55f);
        var tilt = Rotations.Euler(-CourtLayout.CourtSlopeDegrees, 0, 0);
        floor.transform.rotation = tilt;
        floor.transform.position = CourtLayout.FloorPoint(-13.2f) - Vector3.Transform(Vector3.UnitY, tilt);
        BuildDeck(r, m);
        SceneKit.SolidBox(r, "Bumper", null, new Vector3(CourtLayout.CourtWidth, 0.9f, 0.6f), m.Wood, new Vector3(0, CourtLayout.FloorPoint(CourtLayout.BumperZ).Y + 0.2f, CourtLayout.BumperZ), "Wood", 0.25f);
        BuildFunnel(r, m, tilt);
        for (var side = -1; side <= 1; side += 2)
        {
            var rail = SceneKit.SolidBox(r, side < 0 ? "RailLeft" : "RailRight", null, new Vector3(0.6f, 1.6f, 49f), m.Wood, Vector3.Zero, "Wood", 0.3f);
            rail.transform.rotation = tilt;
            rail.transform.position = CourtLayout.FloorPoint(-13.2f) + new Vector3(side * (CourtLayout.CourtWidth / 2f + 0.3f), 0.8f, 0);
        }

        // The ground beyond the court reaches far enough to catch even a ball lobbed over the stands.
        SceneKit.SolidBox(r, "Plane", null, new Vector3(3000f, 2f, 3000f), m.Outside, new Vector3(0, -3.2f, 0), "Plane", 0.2f);
        SceneKit.Volume(r, "CheckMinDieZoneBall", null, new Vector3(16f, 24f, 14f), new Vector3(0, 30f, -2f), "CheckMinDieZoneBall", true);

        // Walls of the stands catch balls that leave the court: they count as outside. The side walls stand right
        // against the rails, so a ball bouncing high off the court meets a wall and drops back onto it instead of
        // falling into a pit beside the court where nobody can reach it.
        SceneKit.SolidBox(r, "StandsBack", null, new Vector3(60f, 60f, 2f), m.Stands, new Vector3(0, 28f, 12f), "Plane", 0.2f);
        var standsX = CourtLayout.CourtWidth / 2f + 0.6f + 1f;
        SceneKit.SolidBox(r, "StandsLeft", null, new Vector3(2f, 30f, 70f), m.Stands, new Vector3(-standsX, 13f, -20f), "Plane", 0.2f);
        SceneKit.SolidBox(r, "StandsRight", null, new Vector3(2f, 30f, 70f), m.Stands, new Vector3(standsX, 13f, -20f), "Plane", 0.2f);

        var followers = new List<GameObject>();
        var pole = SceneKit.SolidBox(r, "Pole", null, new Vector3(0.9f, 26f, 0.9f), m.Metal, new Vector3(0, 13f, 6.2f), "Wood", 0.2f);
        followers.Add(pole.gameObject);
        var arm = SceneKit.Prop(r, "PoleArm", null, MeshFactory.Box(new Vector3(0.6f, 0.6f, 4.6f)), m.Metal, new Vector3(0, 28.6f, 4.1f));
        followers.Add(arm.gameObject);
        var padding = SceneKit.Prop(r, "PolePadding", null, MeshFactory.Box(new Vector3(1.3f, 6f, 1.3f)), m.Padding, new Vector3(0, 3f, 6.2f));
        followers.Add(padding.gameObject);

        var fence = BuildFence(r, m);
        return new Parts(floor, fence, followers);
    }

    // The deck behind the bumper is a tray: it rises away from the bumper and toward both sides, so a rack ball
    // knocked over the bumper rolls back against it in the middle, in view and within reach, instead of lying out
    // of sight under the camera. Walls round the deck, the back one behind the camera, keep balls on it.
    private static void BuildDeck(Runtime r, CourtMaterials m)
    {
        const float length = 22f;
        var halfWidth = CourtLayout.CourtWidth / 4f + 0.3f;
        var corner = new Vector3(0, CourtLayout.BumperFloorY, CourtLayout.BumperZ - 0.3f);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, DeckSlopeDegrees * MathF.PI / 180f);
        for (var side = -1; side <= 1; side += 2)
        {
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * DeckSideSlopeDegrees * MathF.PI / 180f);
            var tilt = pitch * roll;
            var tray = SceneKit.SolidBox(r, side < 0 ? "ShooterDeckLeft" : "ShooterDeckRight", null, new Vector3(2f * halfWidth, 1f, length), m.Rack, Vector3.Zero, "FrontCubeSurfaceCollider", 0.3f);
            tray.transform.rotation = tilt;
            tray.transform.position = corner - Vector3.Transform(new Vector3(-side * halfWidth, 0.5f, length / 2f), tilt);
        }

        SceneKit.SolidBox(r, "DeckBack", null, new Vector3(CourtLayout.CourtWidth + 1.2f, 14f, 0.6f), m.Wood, new Vector3(0, 7f, CourtLayout.CameraPosition.Z - 2f), "Wood", 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            SceneKit.SolidBox(r, side < 0 ? "DeckLeft" : "DeckRight", null, new Vector3(0.6f, 4f, 16f), m.Wood, new Vector3(side * (CourtLayout.CourtWidth / 2f + 0.3f), 3f, CourtLayout.BumperZ - 8f), "Wood", 0.2f);
        }
    }

    // Two rails near the bumper guide balls rolling back toward the middle of the shooting spot, where they
    // queue up to be flicked again, as on an arcade hoop machine.
    private static void BuildFunnel(Runtime r, CourtMaterials m, Quaternion tilt)
    {
        const float mouth = 3.7f;
        const float topZ = -24f;
        var bottom = CourtLayout.BumperZ + 0.3f;
        for (var side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * CourtLayout.CourtWidth / 2f, 0, topZ);
            var to = new Vector3(side * mouth, 0, bottom);
            var along = to - from;
            var middle = (from + to) / 2f;
            var rail = SceneKit.SolidBox(r, side < 0 ? "FunnelLeft" : "FunnelRight", null, new Vector3(0.4f, 0.9f, along.Length()), m.Wood, Vector3.Zero, "Wood", 0.2f);
            rail.transform.rotation = tilt * Rotations.LookRotation(along, Vector3.UnitY);
            rail.transform.position = CourtLayout.FloorPoint(middle.Z) with { X = middle.X } + new Vector3(0, 0.35f, 0);
        }
    }

    private static GameObject BuildFence(Runtime r, CourtMaterials m)
    {
        // The fence stands along the baseline; it rests 4 units up its post and sinks to 2.55 into the floor.
        var post = r.CreateObject("FencePost");
        post.transform.position = new Vector3(0, -3.2f, 3.5f);
        var fence = r.CreateObject("CourtFence", post.transform);
        fence.transform.localPosition = new Vector3(0, 4f, 0);
        for (var i = 0; i < 9; i++)
        {
            var x = -12f + i * 3f;
            SceneKit.Prop(r, "FenceBar" + i, fence.transform, MeshFactory.Box(new Vector3(0.25f, 1.6f, 0.25f)), m.Fence, new Vector3(x, 0, 0));
        }

        SceneKit.Prop(r, "FenceRail", fence.transform, MeshFactory.Box(new Vector3(24.5f, 0.25f, 0.25f)), m.Fence, new Vector3(0, 0.8f, 0));
        return fence;
    }
}
