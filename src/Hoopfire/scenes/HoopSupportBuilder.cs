using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// The steel that holds the hoop up: a round pole in a padded sleeve on the court, an arm out to the board with a
/// brace under it and a rounded elbow, and on the board the rim's mounting plate and bracket. The pole is solid
/// (a box a ball bounces off, as it always was); everything else is drawn only.
/// </summary>
public static class HoopSupportBuilder
{
    private const float PoleZ = 5.2f;
    private const float PoleRadius = 0.36f;
    private const float ArmRadius = 0.22f;
    private const float PadRadius = 0.62f;
    private const float PadHeight = 4f;

    /// <summary>Builds the pole, its padding and its arm; they follow the hoop as it slides.</summary>
    public static List<GameObject> BuildPole(Runtime r, CourtMaterials m)
    {
        var foot = CourtLayout.FloorPoint(PoleZ).Y;
        var poleTop = CourtLayout.RimCenter.Y + 1f;
        var height = poleTop - foot;
        var pole = SceneKit.SolidBox(r, "Pole", null, size: new Vector3(0.8f, height, 0.8f), m.Steel, position: new Vector3(0, (poleTop + foot) / 2f, PoleZ), tag: Tags.Wood, bounciness: 0.2f);
        pole.mesh = MeshFactory.Cylinder(PoleRadius, height, 20);

        var armY = poleTop - 0.4f;
        // The arm meets the board's frame from behind: an end flush with the board's face would show through it.
        var armStart = CourtLayout.BoardZ + 0.3f;
        var armLength = PoleZ - armStart;
        var arm = SceneKit.Prop(r, "PoleArm", null, MeshFactory.Cylinder(ArmRadius, armLength, 16), m.Steel, new Vector3(0, armY, armStart + armLength / 2f), Rotations.Euler(90f, 0, 0));
        var elbow = SceneKit.Prop(r, "PoleElbow", null, MeshFactory.Sphere(PoleRadius * 1.05f, 16), m.Steel, new Vector3(0, armY, PoleZ));
        var brace = Rod(r, "PoleBrace", null, new Vector3(0, armY - 3.2f, PoleZ), new Vector3(0, armY, PoleZ - armLength * 0.55f), ArmRadius * 0.6f, m.Steel);

        var padding = SceneKit.Prop(r, "PolePadding", null, MeshFactory.Capsule(PadRadius, PadHeight, 24), m.Padding, new Vector3(0, foot + PadHeight / 2f, PoleZ));
        return [pole.gameObject, arm.gameObject, padding.gameObject, elbow.gameObject, brace];
    }

    /// <summary>The rim's mounting plate on the board's face, its bolts and the bracket that reaches out to the rim.</summary>
    public static void BuildBracket(Runtime r, Transform hoop, CourtMaterials m, float boardFace)
    {
        const float plateRadius = 0.42f;
        const float plateY = -0.2f;
        var face = Rotations.Euler(90f, 0, 0);
        SceneKit.Prop(r, "RimPlate", hoop, MeshFactory.Cylinder(plateRadius, 0.08f, 24), m.Rim, new Vector3(0, plateY, boardFace - 0.04f), face);
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (i % 2 == 0 ? -0.24f : 0.24f, i < 2 ? -0.24f : 0.24f);
            SceneKit.Prop(r, "RimBolt" + i, hoop, MeshFactory.Sphere(0.05f, 8), m.Steel, new Vector3(x, plateY + y, boardFace - 0.09f));
        }

        var back = CourtLayout.RimRadius + CourtLayout.RimTube;
        Rod(r, "RimFlange", hoop, new Vector3(0, 0, back - 0.05f), new Vector3(0, 0, boardFace - 0.06f), 0.07f, m.Rim);
        for (var side = -1; side <= 1; side += 2)
        {
            Rod(r, side < 0 ? "RimStrutLeft" : "RimStrutRight", hoop, new Vector3(side * 0.3f, -0.02f, back - 0.1f), new Vector3(side * 0.22f, plateY - 0.3f, boardFace - 0.06f), 0.045f, m.Rim);
        }
    }

    // A round bar from one point to another in a parent's frame (the world's without one).
    private static GameObject Rod(Runtime r, string name, Transform? parent, Vector3 from, Vector3 to, float radius, Material material)
    {
        var along = to - from;
        return SceneKit.Prop(r, name, parent, MeshFactory.Cylinder(radius, along.Length(), 12), material, (from + to) / 2f, Rotations.FromTo(Vector3.UnitY, Vector3.Normalize(along))).gameObject;
    }
}
