using System.Numerics;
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
    private const int RimSegments = 18;

    public static void Build(Runtime r, MiniHoopMaterials m)
    {
        var spot = MiniHoopLayout.BallSpot;
        var floorY = MiniHoopLayout.FloorY;
        var floor = MiniHoopLayout.FloorSize;
        SceneKit.SolidBox(r, "Plane", null, size: new Vector3(floor.X, 2f, floor.Y), m.Floor, position: new Vector3(0f, floorY - 1f, MiniHoopLayout.FloorCenterZ), tag: Tags.Plane, bounciness: 0.3f);
        var fallTop = MiniHoopLayout.CourtPlaneTop;
        SceneKit.Volume(r, "CourtPlane", null, size: new Vector3(floor.X, fallTop - floorY, floor.Y), position: new Vector3(0f, (fallTop + floorY) / 2f, MiniHoopLayout.FloorCenterZ), Tags.CourtPlane, trigger: true);

        var teeTop = spot.Y - MiniHoopLayout.BallRadius;
        var teeHeight = teeTop - floorY;
        var tee = SceneKit.Prop(r, "Tee", null, MeshFactory.Cylinder(0.32f, teeHeight, 20), m.Tee, new Vector3(spot.X, floorY + teeHeight / 2f, spot.Z));
        tee.gameObject.tag = Tags.Wood;
        var teeShape = tee.gameObject.AddComponent<CylinderCollider>();
        teeShape.radius = 0.32f;
        teeShape.height = teeHeight;
        SceneKit.Prop(r, "TeeCup", null, MeshFactory.Torus(0.34f, 0.06f, 20, 8), m.Stripe, new Vector3(spot.X, teeTop, spot.Z));

        Hoop(r, m);
        Walls(r, m);
    }

    private static void Hoop(Runtime r, MiniHoopMaterials m)
    {
        var hoop = r.CreateObject("MiniHoop");
        hoop.transform.position = MiniHoopLayout.RimCenter;
        SceneKit.Prop(r, "HoopCircle", hoop.transform, MeshFactory.Torus(MiniHoopLayout.RimRadius, MiniHoopLayout.RimTube), m.Rim, Vector3.Zero).castShadow = true;
        var segmentLength = 2f * MathF.PI * MiniHoopLayout.RimRadius / RimSegments;
        for (var i = 0; i < RimSegments; i++)
        {
            var angle = i * 2f * MathF.PI / RimSegments;
            var radial = new Vector3(PortableMath.Cos(angle), 0f, PortableMath.Sin(angle));
            var tangent = new Vector3(-PortableMath.Sin(angle), 0f, PortableMath.Cos(angle));
            var segment = r.CreateObject("RimSegment" + i, hoop.transform);
            segment.tag = Tags.HoopCirle;
            segment.transform.localPosition = radial * MiniHoopLayout.RimRadius;
            segment.transform.localRotation = Rotations.FromTo(Vector3.UnitY, tangent);
            var capsule = segment.AddComponent<CapsuleCollider>();
            capsule.radius = MiniHoopLayout.RimTube;
            capsule.height = segmentLength + 2f * MiniHoopLayout.RimTube;
            capsule.bounciness = 0.45f;
            capsule.thin = true;
        }

        var back = MiniHoopLayout.RimRadius + 0.25f;
        var bracket = SceneKit.Volume(r, "RimBracket", hoop.transform, size: new Vector3(0.45f, 0.12f, 0.45f), position: new Vector3(0f, 0f, back), Tags.HoopCircleRG, trigger: false);
        bracket.bounciness = 0.4f;
        bracket.thin = true;
        SceneKit.Prop(r, "RimPlate", hoop.transform, MeshFactory.Box(new Vector3(0.45f, 0.12f, 0.45f)), m.Metal, new Vector3(0f, 0f, back));
        Gate(r, hoop.transform, "FirstScoreCheck", MiniHoopLayout.RimRadius - MiniHoopLayout.RimTube - 0.05f, 0.05f);
        Gate(r, hoop.transform, "ScoreCheck", 0.68f, -1f);
        var net = r.CreateObject("Net", hoop.transform).AddComponent<NetCloth>();
        net.ballRadius = MiniHoopLayout.BallRadius + 0.06f;
        net.Weave(new NetWeave(MiniHoopLayout.RimRadius, 0.5f, 1.4f, 12, 5), m.Net);

        var boardZ = back + 0.3f;
        SceneKit.SolidBox(r, "Backboard", hoop.transform, size: new Vector3(5f, 3.2f, 0.16f), m.Backboard, position: new Vector3(0f, 1.05f, boardZ), tag: Tags.Wood, bounciness: 0.35f).GetComponent<BoxCollider>()!.thin = true;
        SceneKit.Prop(r, "HoopFrame", hoop.transform, MeshFactory.Box(new Vector3(5.3f, 3.5f, 0.1f)), m.Frame, new Vector3(0f, 1.05f, boardZ + 0.14f));
        var poleHeight = MiniHoopLayout.RimCenter.Y - MiniHoopLayout.FloorY;
        SceneKit.Prop(r, "Pole", hoop.transform, MeshFactory.Cylinder(0.3f, poleHeight + 0.6f, 16), m.Frame, new Vector3(0f, (0.6f - poleHeight) / 2f, boardZ + 1.2f));
    }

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

        var signAt = new Vector3(0f, rim.Y + 4.6f, rim.Z + 1.9f);
        SceneKit.Prop(r, "SignBoard", null, MeshFactory.Box(new Vector3(8.4f, 1.9f, 0.3f)), m.Sign, signAt);
        SceneKit.Prop(r, "SignPost", null, MeshFactory.Box(new Vector3(0.3f, 2.2f, 0.3f)), m.Frame, signAt + new Vector3(0f, -1.9f, 0.2f));
        var sign = r.CreateObject("SignText");
        sign.transform.position = signAt + new Vector3(0f, 0f, -0.2f);
        var text = sign.AddComponent<TextMesh>();
        text.text = "PRIZE HOOP";
        text.characterSize = 1.15f;
        text.maxWidth = 7.6f;
        text.color = new Color(1f, 0.8f, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            SceneKit.Prop(r, "Bulb" + i, null, MeshFactory.Sphere(0.15f, 10), m.BulbOn, signAt + new Vector3(-3.85f + i * 0.7f, 1.12f, -0.2f));
        }
    }
}
