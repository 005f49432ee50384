/*
 * Builds bats and skulls as small object trees of simple meshes. Each figure takes two steps: a
 * looks method makes the materials, then the matching build method hangs props wearing them under
 * a new root. The dunk templates make the looks once and hand them to every copy, so changing a
 * look's material changes all figures sharing it. A bat gets its motion from the EffectFlap on its
 * root, while a skull has none of its own.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Small figures that both the effects and the seasonal decorations are built from: a bat and a skull.</summary>
public static class EffectShapes
{
    /// <summary>Unlit, double-sided cut-out looks for a bat's wings and body.</summary>
    public static (Material Wing, Material Body) BatLooks()
    {
        var skin = new Color(0.12f, 0.06f, 0.16f);
        // The left wing shows its back to the camera, so the material has to be double-sided.
        var wing = new Material("BatWing") { mainTexture = EffectTextures.BatWing(skin), unlit = true, doubleSided = true, alphaCutoff = 0.5f };
        var body = new Material("BatBody") { mainTexture = EffectTextures.BatBody(skin, new Color(1f, 0.25f, 0.1f)), unlit = true, doubleSided = true, alphaCutoff = 0.5f };
        return (wing, body);
    }

    /// <summary>A bat facing the camera (-z) with flapping wings of the given span.</summary>
    public static GameObject Bat(Runtime r, string name, Transform? parent, (Material Wing, Material Body) looks, float span)
    {
        var bat = r.CreateObject(name, parent);
        // Each wing runs from 0.04 to 0.49 of the span, so a span of 1.3 measures about 1.27 from
        // tip to tip.
        var wingLength = span * 0.45f;
        var wing = MeshFactory.Quad(wingLength, wingLength * 0.5f);
        // The body overlaps the wing roots, so it sits 0.01 nearer the camera to draw in front.
        SceneKit.Prop(r, "Body", bat.transform, MeshFactory.Quad(span * 0.22f, span * 0.22f), looks.Body, new Vector3(0, 0, -0.01f));

        // The pivot stays at the body's centre and the membrane is offset inside it, so turning
        // the pivot swings the wing about the body.
        var right = r.CreateObject("RightWing", bat.transform);
        SceneKit.Prop(r, "Membrane", right.transform, wing, looks.Wing, new Vector3(wingLength / 2f + span * 0.04f, 0, 0));

        // The left wing is the right one turned round: its back face shows, mirrored.
        var left = r.CreateObject("LeftWing", bat.transform);
        // The half turn belongs on the membrane, because EffectFlap overwrites the pivot's
        // rotation on each update.
        SceneKit.Prop(r, "Membrane", left.transform, wing, looks.Wing, new Vector3(-wingLength / 2f - span * 0.04f, 0, 0), Rotations.Euler(0, 180f, 0));

        // ScatteringBats looks this component up on the returned root to set each bat's beat.
        var flap = bat.AddComponent<EffectFlap>();
        flap.leftWing = left.transform;
        flap.rightWing = right.transform;
        return bat;
    }

    /// <summary>Bone and glowing-socket looks for a skull.</summary>
    public static (Material Bone, Material Sockets, Material Teeth) SkullLooks(Color glow)
    {
        var bone = new Material("SkullBone") { color = new Color(0.9f, 0.87f, 0.78f), emission = new Color(0.12f, 0.11f, 0.1f) };
        var sockets = new Material("SkullSockets") { color = glow, emission = glow * 0.9f, unlit = true };
        var teeth = new Material("SkullTeeth") { mainTexture = Teeth(), unlit = true };
        return (bone, sockets, teeth);
    }

    /// <summary>A skull about one unit across at the given size, facing the camera (-z).</summary>
    public static GameObject Skull(Runtime r, string name, Transform? parent, (Material Bone, Material Sockets, Material Teeth) looks, float size)
    {
        var skull = r.CreateObject(name, parent);
        skull.transform.localScale = Vector3.One * size;
        var t = skull.transform;
        var cranium = SceneKit.Prop(r, "Cranium", t, MeshFactory.Sphere(0.5f, 16), looks.Bone, new Vector3(0, 0.12f, 0));
        cranium.transform.localScale = new Vector3(1f, 0.92f, 1f);
        SceneKit.Prop(r, "Jaw", t, MeshFactory.Box(new Vector3(0.6f, 0.32f, 0.56f)), looks.Bone, new Vector3(0, -0.3f, -0.04f));
        for (var side = -1; side <= 1; side += 2)
        {
            // The flattened socket reaches z = -0.4 - 0.14 * 0.55 = -0.477, just proud of the
            // cranium's surface there, at about -0.458.
            var socket = SceneKit.Prop(r, side < 0 ? "LeftEye" : "RightEye", t, MeshFactory.Sphere(0.14f, 10), looks.Sockets, new Vector3(side * 0.18f, 0.04f, -0.4f));
            socket.transform.localScale = new Vector3(1f, 0.9f, 0.55f);
        }

        SceneKit.Prop(r, "Nose", t, MeshFactory.Cone(0.07f, 0.14f, 8), looks.Sockets, new Vector3(0, -0.12f, -0.46f));
        // The jaw's front face is at -0.04 - 0.28 = -0.32, so the teeth lie 0.01 before it.
        SceneKit.Prop(r, "Teeth", t, MeshFactory.Quad(0.5f, 0.16f), looks.Teeth, new Vector3(0, -0.33f, -0.33f));
        return skull;
    }

    private static Texture2D Teeth()
    {
        var tooth = new Color(0.95f, 0.93f, 0.85f);
        var gap = new Color(0.08f, 0.05f, 0.06f);
        return EffectTextures.Paint("SkullTeeth", 64, 16, (u, v) =>
        {
            if (MathF.Abs(v - 0.5f) < 0.08f)
            {
                return gap;
            }

            // Eight teeth across, each starting with a dark strip: u = 0.13 gives 0.04, a gap, and
            // u = 0.2 gives 0.6, a tooth.
            return (u * 8f) % 1f < 0.14f ? gap : tooth;
        }, repeat: false);
    }
}
