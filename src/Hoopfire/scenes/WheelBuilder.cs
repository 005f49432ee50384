using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the prize wheel: a free body turning about z whose segments carry trigger volumes with numbered tags,
/// and a fixed pointer at the top with a thin trigger the segment volumes sweep through. The segment volumes
/// overlap a little along the ring, so the pointer always has a segment under it.
/// </summary>
public static class WheelBuilder
{
    /// <summary>Angular slowing of the wheel: a flick coasts for a few seconds.</summary>
    public const float AngularDrag = 1.1f;

    /// <summary>Mass of the wheel; with its shapes it sets how hard a flick turns it.</summary>
    public const float Mass = 6f;

    private const float TriggerDepth = 1f;
    private const float TriggerHeight = 0.5f;
    private const float TriggerOverlap = 1.03f;
    private const float PointerWidth = 0.06f;

    // A short pointer volume meets the segment volumes close to the line where they touch, so the segment it
    // records is the one it points at to within a peg's width.
    private const float PointerHeight = 0.12f;

    /// <summary>The wheel's parts the controller is wired to.</summary>
    public sealed record Parts(GameObject Root, Rigidbody Spinner, WinWheelController Pointer, List<WheelPart> Segments);

    /// <summary>Builds the wheel at its place in front of the camera.</summary>
    public static Parts Build(Runtime r, Material ballLook)
    {
        var m = new WheelMaterials();
        var root = r.CreateObject("WinWheel");
        root.transform.position = MiniHoopLayout.WheelCenter;
        Backdrop(r, root.transform, m);

        var spinner = r.CreateObject("Spinner", root.transform);
        var body = spinner.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = Mass;
        body.angularDrag = AngularDrag;

        var segments = new List<WheelPart>();
        var prizes = WheelPrize.Segments;
        for (var i = 0; i < prizes.Count; i++)
        {
            segments.Add(Segment(r, spinner.transform, i, prizes.Count, prizes[i], m, ballLook));
        }

        Trim(r, spinner.transform, prizes.Count, m);
        var pointer = Pointer(r, root.transform, m);
        return new Parts(root, body, pointer, segments);
    }

    private static WheelPart Segment(Runtime r, Transform spinner, int index, int count, WheelPrize prize, WheelMaterials m, Material ballLook)
    {
        var step = 2f * MathF.PI / count;
        var radius = MiniHoopLayout.WheelRadius;
        var obj = r.CreateObject("Segment" + (index + 1), spinner);
        obj.tag = "SP" + (index + 1).ToString(CultureInfo.InvariantCulture);

        // Segment 1 sits at the top; the rest follow clockwise as seen from the camera.
        obj.transform.localRotation = PortableQuaternion.FromAxisAngle(Vector3.UnitZ, -index * step);
        var face = obj.AddComponent<MeshRenderer>();
        face.mesh = WheelMeshes.Wedge(0.45f, radius, MathF.PI / 2f - step / 2f, MathF.PI / 2f + step / 2f, 12);
        face.material = m.Segment(prize.Paint);

        var ring = radius - 0.35f;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, ring, 0f);
        trigger.size = new Vector3(2f * ring * PortableMath.Tan(step / 2f) * TriggerOverlap, TriggerHeight, TriggerDepth);

        var label = r.CreateObject("AmountTxt", obj.transform);
        label.transform.localPosition = new Vector3(0f, radius * 0.72f, -0.03f);
        var text = label.AddComponent<TextMesh>();
        text.characterSize = prize.Kind == WheelPartType.Ball ? 0.7f : 0.46f;
        text.color = LabelOn(prize.Paint);
        Icon(r, obj.transform, prize.Kind, m, ballLook);
        return obj.AddComponent(new WheelPart { wheelPartType = prize.Kind, amount = prize.Amount, amountTxt = text });
    }

    // Dark letters on a light segment (the yellow ones), white on the rest, so every amount reads.
    private static Color LabelOn(Color paint) =>
        0.2126f * paint.r + 0.7152f * paint.g + 0.0722f * paint.b > 0.55f ? Palette.OnGold : Color.white;

    private static void Icon(Runtime r, Transform segment, WheelPartType kind, WheelMaterials m, Material ballLook)
    {
        var at = new Vector3(0f, MiniHoopLayout.WheelRadius * 0.44f, -0.08f);
        switch (kind)
        {
            case WheelPartType.Coin:
                SceneKit.Prop(r, "CoinIcon", segment, MeshFactory.Quad(0.62f, 0.62f), m.Coin, at);
                break;
            case WheelPartType.Dollar:
                SceneKit.Prop(r, "DollarIcon", segment, MeshFactory.Quad(0.62f, 0.62f), m.Bill, at);
                break;
            default:
                SceneKit.Prop(r, "BallIcon", segment, MeshFactory.Sphere(0.24f, 16), ballLook, at);
                break;
        }
    }

    private static void Trim(Runtime r, Transform spinner, int count, WheelMaterials m)
    {
        var radius = MiniHoopLayout.WheelRadius;
        var upright = PortableQuaternion.FromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        SceneKit.Prop(r, "Rim", spinner, MeshFactory.Torus(radius + 0.06f, 0.13f, 48, 10), m.Gold, Vector3.Zero, upright);
        SceneKit.Prop(r, "Hub", spinner, MeshFactory.Cylinder(0.5f, 0.2f, 24), m.Gold, new Vector3(0f, 0f, -0.05f), upright);
        SceneKit.Prop(r, "HubCap", spinner, MeshFactory.Sphere(0.28f, 16), m.Pointer, new Vector3(0f, 0f, -0.16f));
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI / 2f - (i + 0.5f) * 2f * MathF.PI / count;
            var at = new Vector3(PortableMath.Cos(angle), PortableMath.Sin(angle), 0f) * (radius - 0.08f) + new Vector3(0f, 0f, -0.08f);
            SceneKit.Prop(r, "Peg" + (i + 1), spinner, MeshFactory.Sphere(0.09f, 10), m.Peg, at);
        }
    }

    private static WinWheelController Pointer(Runtime r, Transform root, WheelMaterials m)
    {
        var obj = r.CreateObject("Pointer", root);
        obj.transform.localPosition = new Vector3(0f, MiniHoopLayout.WheelRadius + 0.2f, -0.25f);
        var tip = SceneKit.Prop(r, "PointerTip", obj.transform, MeshFactory.Cone(0.26f, 0.6f, 16), m.Pointer, Vector3.Zero, PortableQuaternion.FromAxisAngle(Vector3.UnitZ, MathF.PI));
        tip.castShadow = false;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, -0.55f, 0.25f);
        trigger.size = new Vector3(PointerWidth, PointerHeight, TriggerDepth * 0.5f);
        var tick = obj.AddComponent<AudioSource>();
        tick.clip = SoundBank.Tick;
        tick.volume = 0.6f;
        return obj.AddComponent(new WinWheelController { tickSound = tick });
    }

    private static void Backdrop(Runtime r, Transform root, WheelMaterials m)
    {
        var dim = SceneKit.Prop(r, "Backdrop", root, MeshFactory.Quad(40f, 40f), m.Dim, new Vector3(0f, 0f, 1.6f));
        dim.castShadow = false;

        // Any press on the win screen lands on the backdrop, so the drag's tracking point starts under the finger.
        var catcher = dim.gameObject.AddComponent<BoxCollider>();
        catcher.isTrigger = true;
        catcher.size = new Vector3(40f, 40f, 0.1f);

        var rays = SceneKit.Prop(r, "Rays", root, MeshFactory.Quad(9.5f, 9.5f), m.Rays, new Vector3(0f, 0f, 1.2f));
        rays.gameObject.AddComponent(new Rotation { speed = 14f, ForwardZ = true });
        SceneKit.Prop(r, "Glow", root, MeshFactory.Quad(7.5f, 7.5f), m.Glow, new Vector3(0f, 0f, 1f));
    }
}
