using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the mini-hoop booth: the tee at the shooting spot, the small hoop with its two score gates, the volume a
/// missed ball falls into ("CourtPlane"), the floor that catches balls ("Plane") and the room around them. Only the
/// floor below that volume bursts a ball, so every miss is seen falling through the volume first.
/// </summary>
public static class MiniHoopCourtBuilder
{
    private const int RimSegments = 20;
    private const float NetDepth = 1.45f;
    private const float NetBottomRadius = 0.72f;
    private const float BoardBottom = -0.95f;
    private const float GuardReach = 0.95f;
    private const float GuardBottom = -0.15f;
    private const float GuardHeight = 2.3f;
    private static readonly Vector3 BoardSize = new(5.4f, 3.6f, 0.14f);

    public static void Build(Runtime r, MiniHoopMaterials m)
    {
        var spot = MiniHoopLayout.BallSpot;
        var floorY = MiniHoopLayout.FloorY;
        var floor = MiniHoopLayout.FloorSize;
        // The box is 2 thick and centred 1 below FloorY, so its top face lies exactly at 20.5.
        SceneKit.SolidBox(r, "Plane", null, size: new Vector3(floor.X, 2f, floor.Y), m.Floor, position: new Vector3(0f, floorY - 1f, MiniHoopLayout.FloorCenterZ), tag: Tags.Plane, bounciness: 0.3f);
        var fallTop = MiniHoopLayout.CourtPlaneTop;
        // Fills the space from the floor at 20.5 up to 22: 1.5 high, centred at 21.25. As a
        // trigger it reports the ball without stopping it.
        SceneKit.Volume(r, "CourtPlane", null, size: new Vector3(floor.X, fallTop - floorY, floor.Y), position: new Vector3(0f, (fallTop + floorY) / 2f, MiniHoopLayout.FloorCenterZ), Tags.CourtPlane, trigger: true);

        // The layout gives the ball's centre, so the tee ends one radius lower: 25.79 - 0.5 =
        // 25.29, which makes it 4.79 high.
        var teeTop = spot.Y - MiniHoopLayout.BallRadius;
        var teeHeight = teeTop - floorY;
        var tee = SceneKit.Prop(r, "Tee", null, MeshFactory.Cylinder(0.32f, teeHeight, 20), m.Tee, new Vector3(spot.X, floorY + teeHeight / 2f, spot.Z));
        tee.gameObject.tag = Tags.Wood;
        // The collider repeats the mesh's radius and height; change them together, or the ball
        // will rest above or inside the visible tee.
        var teeShape = tee.gameObject.AddComponent<CylinderCollider>();
        teeShape.radius = 0.32f;
        teeShape.height = teeHeight;
        SceneKit.Prop(r, "TeeCup", null, MeshFactory.Torus(0.34f, 0.06f, 20, 8), m.Stripe, new Vector3(spot.X, teeTop, spot.Z));

        Hoop(r, m);
        Walls(r, m);
    }

    // The small hoop is the court's in little: a dead rim and a dead board right behind it, so a throw a little long
    // drops off the board into the rim, and net panels beside the rim that drop a throw a little wide onto it.
    private static void Hoop(Runtime r, MiniHoopMaterials m)
    {
        var hoop = r.CreateObject("MiniHoop");
        hoop.transform.position = MiniHoopLayout.RimCenter;
        SceneKit.Prop(r, "HoopCircle", hoop.transform, MeshFactory.Torus(MiniHoopLayout.RimRadius, MiniHoopLayout.RimTube), m.Rim, Vector3.Zero).castShadow = true;
        Rim(r, hoop.transform);
        var board = MiniHoopLayout.BoardZ;
        var bracket = SceneKit.Volume(r, "RimBracket", hoop.transform, size: new Vector3(0.4f, 0.1f, board - MiniHoopLayout.RimRadius), position: new Vector3(0f, 0f, (board + MiniHoopLayout.RimRadius) / 2f), Tags.HoopCircleRG, trigger: false);
        bracket.bounciness = 0f;
        bracket.thin = true;
        SceneKit.Prop(r, "RimPlate", hoop.transform, MeshFactory.Box(new Vector3(0.4f, 0.1f, board - MiniHoopLayout.RimRadius)), m.Metal, new Vector3(0f, 0f, (board + MiniHoopLayout.RimRadius) / 2f));
        Gate(r, hoop.transform, "FirstScoreCheck", MiniHoopLayout.RimRadius - MiniHoopLayout.RimTube - 0.05f, 0.05f);
        Gate(r, hoop.transform, "ScoreCheck", NetBottomRadius, -NetDepth * 0.6f);
        var net = r.CreateObject("Net", hoop.transform).AddComponent<NetCloth>();
        net.ballRadius = MiniHoopLayout.BallRadius + 0.06f;
        net.Weave(new NetWeave(MiniHoopLayout.RimRadius, NetBottomRadius, NetDepth, 12, 5), m.Net);

        var middle = new Vector3(0f, BoardBottom + BoardSize.Y / 2f, board + BoardSize.Z / 2f);
        SceneKit.SolidBox(r, "Backboard", hoop.transform, BoardSize, m.Backboard, middle, tag: Tags.Wood, bounciness: 0f).GetComponent<BoxCollider>()!.thin = true;
        SceneKit.Prop(r, "HoopFrame", hoop.transform, MeshFactory.Box(new Vector3(BoardSize.X + 0.3f, BoardSize.Y + 0.3f, 0.1f)), m.Frame, middle + new Vector3(0f, 0f, 0.14f));
        Guards(r, hoop.transform, m);
        var poleHeight = MiniHoopLayout.RimCenter.Y - MiniHoopLayout.FloorY;
        SceneKit.Prop(r, "Pole", hoop.transform, MeshFactory.Box(new Vector3(0.6f, poleHeight + 0.6f, 0.6f)), m.Frame, new Vector3(0f, (0.6f - poleHeight) / 2f, board + 1.2f));
    }

    private static void Rim(Runtime r, Transform hoop)
    {
        var segmentLength = 2f * MathF.PI * MiniHoopLayout.RimRadius / RimSegments;
        for (var i = 0; i < RimSegments; i++)
        {
            var angle = i * 2f * MathF.PI / RimSegments;
            var radial = new Vector3(PortableMath.Cos(angle), 0f, PortableMath.Sin(angle));
            var tangent = new Vector3(-PortableMath.Sin(angle), 0f, PortableMath.Cos(angle));
            var segment = r.CreateObject("RimSegment" + i, hoop);
            segment.tag = Tags.HoopCirle;
            segment.transform.localPosition = radial * MiniHoopLayout.RimRadius;
            segment.transform.localRotation = Rotations.FromTo(Vector3.UnitY, tangent);
            var capsule = segment.AddComponent<CapsuleCollider>();
            capsule.radius = MiniHoopLayout.RimTube;
            capsule.height = segmentLength + 2f * MiniHoopLayout.RimTube;
            capsule.bounciness = 0f;
            capsule.thin = true;
        }
    }

    private static void Guards(Runtime r, Transform hoop, MiniHoopMaterials m)
    {
        var x = MiniHoopLayout.RimRadius + MiniHoopLayout.RimTube + 0.04f;
        var back = MiniHoopLayout.BoardZ;
        var size = new Vector3(0.06f, GuardHeight, back + GuardReach);
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * x, GuardBottom + GuardHeight / 2f, (back - GuardReach) / 2f);
            SceneKit.SolidBox(r, side < 0 ? "GuardLeft" : "GuardRight", hoop, size, m.Net, at, tag: Tags.Wood, bounciness: 0f).GetComponent<BoxCollider>()!.thin = true;
        }
    }

    /// <summary>
    /// The tag doubles as the object's name. The shape is a thin trigger disc, so a ball passes
    /// through it and only the contact is reported.
    /// </summary>
    private static void Gate(Runtime r, Transform hoop, string tag, float radius, float y)
    {
        var gate = r.CreateObject(tag, hoop);
        gate.tag = tag;
        gate.transform.localPosition = new Vector3(0f, y, 0f);
        var shape = gate.AddComponent<CylinderCollider>();
        shape.radius = radius;
        shape.height = 0.12f;
        shape.isTrigger = true;
    }

    // A room of the arena: wooden floor boards running to the back wall, the stands' crowd beyond a low barrier
    // behind the hoop, dark side walls, and a marquee sign with bulbs over the backboard.
    private static void Walls(Runtime r, MiniHoopMaterials m)
    {
        var rim = MiniHoopLayout.RimCenter;
        var floorY = MiniHoopLayout.FloorY;
        var backZ = MiniHoopLayout.BackWallZ;
        SceneKit.SolidBox(r, "BackWall", null, size: new Vector3(60f, 50f, 1f), m.Crowd, position: new Vector3(0f, floorY + 25f, backZ), tag: Tags.Wood, bounciness: 0.2f);
        SceneKit.Prop(r, "Barrier", null, MeshFactory.Box(new Vector3(60f, 2.4f, 0.6f)), m.Barrier, new Vector3(0f, floorY + 1.2f, backZ - 1f));
        for (var side = -1; side <= 1; side += 2)
        {
            SceneKit.SolidBox(r, side < 0 ? "WallLeft" : "WallRight", null, size: new Vector3(1f, 50f, 70f), m.Wall, position: new Vector3(side * 14f, floorY + 25f, backZ - 35f), tag: Tags.Wood, bounciness: 0.2f);
        }

        // The marquee lies painted on the floor between the tee and the hoop, where the player looks, with bulbs
        // along its edges; nothing of it stands in a throw's way.
        var lying = Rotations.Euler(90f, 0f, 0f);
        var signAt = new Vector3(0f, floorY + 0.02f, (MiniHoopLayout.BallSpot.Z + rim.Z) / 2f + 2.4f);
        SceneKit.Prop(r, "SignBoard", null, MeshFactory.Box(new Vector3(8.4f, 2.2f, 0.04f)), m.Sign, signAt, lying);
        var sign = r.CreateObject("SignText");
        sign.transform.position = signAt + new Vector3(0f, 0.04f, 0f);
        sign.transform.rotation = lying;
        var text = sign.AddComponent<TextMesh>();
        text.text = "PRIZE HOOP";
        text.characterSize = 1.3f;
        text.maxWidth = 7.6f;
        text.color = new Color(1f, 0.8f, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            for (var edge = -1; edge <= 1; edge += 2)
            {
                SceneKit.Prop(r, "Bulb" + i + (edge < 0 ? "Near" : "Far"), null, MeshFactory.Sphere(0.14f, 10), m.BulbOn, signAt + new Vector3(-3.85f + i * 0.7f, 0.08f, edge * 1.25f));
            }
        }
    }
}
