using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the arena around the hoop: the court floor, the shooter's deck with the rack's tray, the ground beyond
/// the court, the stands, the pole and the fence.
/// </summary>
public static class ArenaBuilder
{
    private const float TrayDepth = 1.5f;
    private const float BackZ = 14f;
    private const float ZoneDepth = 2.5f;
    private const float BumperHeight = CourtLayout.BallRadius * 0.9f;

    /// <summary>Height of the top of the lip at the rack tray's far end.</summary>
    public static float LipTop => CourtLayout.TrayY + (CourtLayout.DeckEdgeZ - CourtLayout.RackZ) * PortableMath.Tan(CourtLayout.TraySlopeDegrees * MathF.PI / 180f) + BumperHeight;

    public sealed record Parts(MeshRenderer Floor, GameObject Fence, List<GameObject> HoopFollowers, List<MeshRenderer> Stands);

    public static Parts Build(Runtime r, CourtMaterials m)
    {
        // The floor falls gently toward the shooter's deck, so balls that come down on the court roll to its foot,
        // out of sight under the deck, where the return chute picks them up.
        var length = BackZ - CourtLayout.DeckEdgeZ;
        var floor = SceneKit.SolidBox(r, "CourtPlane", null, size: new Vector3(CourtLayout.CourtWidth, 2f, length + 1f), m.ClassicFloor, position: Vector3.Zero, tag: Tags.CourtPlane, bounciness: 0.55f);
        var tilt = Rotations.Euler(-CourtLayout.CourtSlopeDegrees, 0, 0);
        floor.transform.rotation = tilt;
        floor.transform.position = CourtLayout.FloorPoint((BackZ + CourtLayout.DeckEdgeZ) / 2f) - Vector3.Transform(Vector3.UnitY, tilt);
        BuildDeck(r, m);

        // The ground beyond the court reaches far enough to catch even a ball lobbed over the stands.
        SceneKit.SolidBox(r, "Plane", null, size: new Vector3(3000f, 2f, 3000f), m.Outside, position: new Vector3(0, CourtLayout.FloorY - 6f, 0), tag: Tags.Plane, bounciness: 0.2f);

        // A throw that comes down onto the court passes through this layer just above the floor first, so its
        // landing without a basket is a miss. It lies below the deck, out of the finger's reach: a held ball can be
        // carried high toward the hoop, and one let go inside the layer would never enter it. A ball that only pops
        // up off the rack never gets here.
        var zoneLow = CourtLayout.FloorY - 2f;
        var zoneHigh = CourtLayout.FloorPoint(BackZ).Y + ZoneDepth;
        SceneKit.Volume(r, "CheckMinDieZoneBall", null, size: new Vector3(CourtLayout.CourtWidth, zoneHigh - zoneLow, length), position: new Vector3(0, (zoneLow + zoneHigh) / 2f, (BackZ + CourtLayout.DeckEdgeZ) / 2f), Tags.CheckMinDieZoneBall, trigger: true);

        // Walls of the stands catch balls that leave the court: they count as outside.
        var standsX = CourtLayout.CourtWidth / 2f + 1f;
        var stands = new List<MeshRenderer>
        {
            Stand(r, m, "StandsBack", new Vector3(60f, 40f, 2f), new Vector3(0, CourtLayout.FloorY + 18f, BackZ + 1f), Vector3.UnitZ),
            Stand(r, m, "StandsLeft", new Vector3(2f, 40f, 50f), new Vector3(-standsX, CourtLayout.FloorY + 18f, -6f), Vector3.UnitX),
            Stand(r, m, "StandsRight", new Vector3(2f, 40f, 50f), new Vector3(standsX, CourtLayout.FloorY + 18f, -6f), Vector3.UnitX),
        };

        var followers = HoopSupportBuilder.BuildPole(r, m);
        var fence = BuildFence(r, m);
        return new Parts(floor, fence, followers, stands);
    }

    // A wall of the stands: solid seats, and the fans on a shell a hair thicker across the wall, so they lie just in
    // front of their seats with the same texture layout. The fans are drawn only.
    private static MeshRenderer Stand(Runtime r, CourtMaterials m, string name, Vector3 size, Vector3 position, Vector3 across)
    {
        var seats = SceneKit.SolidBox(r, name, null, size, m.Stands, position, tag: Tags.Plane, bounciness: 0.2f);
        SceneKit.Prop(r, name + "Fans", seats.transform, MeshFactory.Box(size + across * 0.1f), m.Crowd, Vector3.Zero);
        return seats;
    }

    // The shooter's deck stands on the court's near end. The rack's tray on top slopes gently down to the bumper,
    // where the balls rest in a row within reach. Behind the bumper the deck lies lower than the lowest place the
    // finger can carry a held ball, so a ball pulled down there never sits inside anything that counts as floor.
    private static void BuildDeck(Runtime r, CourtMaterials m)
    {
        var edge = CourtLayout.DeckEdgeZ;
        var back = CourtLayout.CameraPosition.Z - 4f;
        var foot = CourtLayout.FloorPoint(edge).Y - 1f;
        var top = CourtLayout.TrayY - TrayDepth;
        SceneKit.SolidBox(r, "ShooterDeck", null, size: new Vector3(CourtLayout.CourtWidth, top - foot, edge - back), m.Rack, position: new Vector3(0, (top + foot) / 2f, (edge + back) / 2f), tag: Tags.FrontCubeSurfaceCollider, bounciness: 0.3f);

        var trayBack = CourtLayout.BumperFaceZ - 0.3f;
        var trayLength = edge - trayBack;
        var slope = Rotations.Euler(-CourtLayout.TraySlopeDegrees, 0, 0);
        var tray = SceneKit.SolidBox(r, "RackTray", null, size: new Vector3(2f * CourtLayout.TrayHalfWidth, TrayDepth, trayLength), m.Wood, position: Vector3.Zero, tag: Tags.Wood, bounciness: 0.25f);
        tray.transform.rotation = slope;
        var trayMiddle = new Vector3(0, CourtLayout.TrayY, (trayBack + edge) / 2f);
        trayMiddle.Y += (trayMiddle.Z - CourtLayout.RackZ) * PortableMath.Tan(CourtLayout.TraySlopeDegrees * MathF.PI / 180f);
        tray.transform.position = trayMiddle - Vector3.Transform(new Vector3(0, TrayDepth / 2f, 0), slope);

        // The bumper, a round rail, holds the rack: a ball that lands on it rolls off into the tray or onto the
        // deck behind, never stays on top. A lip at the tray's far end keeps a ball that only pops up off the rack
        // from rolling over the deck's edge.
        var bumperHeight = BumperHeight;
        BuildBumper(r, m, bumperHeight);
        var lipTop = LipTop;
        var lip = SceneKit.SolidBox(r, "TrayLip", null, size: new Vector3(2f * CourtLayout.TrayHalfWidth + 0.6f, bumperHeight + 0.2f, 0.2f), m.Wood, position: new Vector3(0, lipTop - (bumperHeight + 0.2f) / 2f, edge - 0.1f), tag: Tags.Wood, bounciness: 0.25f);
        lip.GetComponent<BoxCollider>()!.thin = true;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (CourtLayout.TrayHalfWidth + 0.15f);
            var wall = SceneKit.SolidBox(r, side < 0 ? "TrayLeft" : "TrayRight", null, size: new Vector3(0.3f, 1f, trayLength + 0.3f), m.Wood, position: new Vector3(x, CourtLayout.TrayY + 0.3f, (trayBack + edge) / 2f), tag: Tags.Wood, bounciness: 0.25f);
            wall.GetComponent<BoxCollider>()!.thin = true;
        }
    }

    private static void BuildBumper(Runtime r, CourtMaterials m, float height)
    {
        var radius = height / 2f;
        var length = 2f * CourtLayout.TrayHalfWidth + 0.6f;
        var lying = Rotations.Euler(0, 0, 90f);
        var bumper = SceneKit.Prop(r, "Bumper", null, MeshFactory.Cylinder(radius, length), m.Wood, new Vector3(0, CourtLayout.TrayY + radius, CourtLayout.BumperFaceZ - radius), lying);
        bumper.gameObject.tag = Tags.Wood;
        var rail = bumper.gameObject.AddComponent<CapsuleCollider>();
        rail.radius = radius;
        rail.height = length;
        rail.bounciness = 0.25f;
        rail.thin = true;
    }

    private static GameObject BuildFence(Runtime r, CourtMaterials m)
    {
        // The fence stands along the baseline behind the hoop; it rests 4 units up its post and sinks into the floor.
        const float fenceZ = 7.5f;
        var post = r.CreateObject("FencePost");
        post.transform.position = new Vector3(0, CourtLayout.FloorPoint(fenceZ).Y - 3.2f, fenceZ);
        var fence = r.CreateObject("CourtFence", post.transform);
        fence.transform.localPosition = new Vector3(0, 4f, 0);
        for (var i = 0; i < 9; i++)
        {
            var x = -8f + i * 2f;
            SceneKit.Prop(r, "FenceBar" + i, fence.transform, MeshFactory.Box(new Vector3(0.25f, 1.6f, 0.25f)), m.Fence, new Vector3(x, 0, 0));
        }

        SceneKit.Prop(r, "FenceRail", fence.transform, MeshFactory.Box(new Vector3(16.5f, 0.25f, 0.25f)), m.Fence, new Vector3(0, 0.8f, 0));
        return fence;
    }
}
