/*
 * Assembles the hoop as one kinematic body whose children are the rim, gates, net, backboard, side
 * guards and fire, so sliding that body carries them all. Build places the body at the rim's
 * centre, which makes every local position in the helpers an offset from that point, with +z
 * toward the board. What is drawn and what is hit are often separate objects: the rim is a torus
 * to the eye but a ring of capsules to a ball. Sizes come from CourtLayout, so rim, guards and
 * bracket stay in step when it changes.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Builds the hoop: a kinematic body holding the rim ring, the two score gates, the net and the backboard.</summary>
public static class HoopBuilder
{
    private const int RimSegments = 24;
    private const float NetDepth = 1.9f;
    /// <summary>
    /// Sets the lower score gate's radius only; the net that is seen uses DrawnNetBottom.
    /// </summary>
    private const float NetBottomRadius = 0.95f;

    // The drawn net narrows more than the lower score gate is wide, as a real one does, so every ball through
    // the rim brushes its cords on the way down.
    private const float DrawnNetBottom = 0.62f;
    private const float BoardBottom = -1.2f;
    /// <summary>
    /// The guards are 0.08 thick, so a centre 0.04 beyond the tube puts their inner faces flush
    /// with the rim's outer edge.
    /// </summary>
    private const float GuardX = CourtLayout.RimRadius + CourtLayout.RimTube + 0.04f;
    private const float GuardReach = 1.2f;
    private const float GuardBottom = -0.2f;
    private const float GuardHeight = 3f;
    private static readonly Vector3 BoardSize = new(7f, 4.6f, 0.16f);

    /// <summary>
    /// The pieces Build hands back to its caller; the net, gates and guards can be reached only as
    /// children of the body.
    /// </summary>
    public sealed record Parts(Rigidbody Body, MeshRenderer Rim, MeshRenderer Frame, ParticleEmitter Fire);

    /// <summary>Builds the hoop under a root at x = 0, so its local x is its slide.</summary>
    public static Parts Build(Runtime r, CourtMaterials m)
    {
        var root = r.CreateObject("HoopRoot");
        var hoop = r.CreateObject("Hoop", root.transform);
        hoop.transform.localPosition = CourtLayout.RimCenter;
        var body = hoop.AddComponent<Rigidbody>();
        // Kinematic, so balls striking the rim or board cannot push the hoop; it moves only when
        // code moves it.
        body.isKinematic = true;
        body.useGravity = false;

        var rim = SceneKit.Prop(r, "HoopCircle", hoop.transform, MeshFactory.Torus(CourtLayout.RimRadius, CourtLayout.RimTube), m.Rim, Vector3.Zero);
        rim.castShadow = true;
        AddRimColliders(r, hoop.transform);
        AddGates(r, hoop.transform);
        var net = r.CreateObject("Net", hoop.transform);
        net.AddComponent<NetCloth>().Weave(new NetWeave(CourtLayout.RimRadius, DrawnNetBottom, NetDepth, 14, 6), m.NetCord);
        // Nothing above adds this renderer directly, so it has to come with the cloth; asking
        // before the cloth is added and woven would find null.
        net.GetComponent<MeshRenderer>()!.castShadow = true;
        var frame = AddBoard(r, hoop.transform, m);
        AddGuards(r, hoop.transform, m);
        var fire = AddFire(r, hoop.transform);
        return new Parts(body, rim, frame, fire);
    }

    private static void AddRimColliders(Runtime r, Transform hoop)
    {
        // A ring of short capsules: round like the rim's tube, so a ball rolls around it instead of catching on corners.
        var segmentLength = 2f * MathF.PI * CourtLayout.RimRadius / RimSegments;
        for (var i = 0; i < RimSegments; i++)
        {
            // With 24 segments each step is 15 degrees. Segment 0 sits at +x and runs along z;
            // segment 6, at 90 degrees, sits at +z on the board's side and runs along x.
            var angle = i * 2f * MathF.PI / RimSegments;
            var radial = new Vector3(PortableMath.Cos(angle), 0, PortableMath.Sin(angle));
            var tangent = new Vector3(-PortableMath.Sin(angle), 0, PortableMath.Cos(angle));
            var segment = r.CreateObject("RimSegment" + i, hoop);
            segment.tag = Tags.HoopCirle;
            segment.transform.localPosition = radial * CourtLayout.RimRadius;
            // Turns the capsule's long axis, its local y, to lie along the ring.
            segment.transform.localRotation = Rotations.FromTo(Vector3.UnitY, tangent);
            var capsule = segment.AddComponent<CapsuleCollider>();
            capsule.radius = CourtLayout.RimTube;
            // One segment's share of the circumference plus a tube radius for each rounded end, so
            // neighbours overlap and leave no gap at the joints.
            capsule.height = segmentLength + 2f * CourtLayout.RimTube;
            capsule.bounciness = 0f;
            capsule.thin = true;
        }

        // The bracket that holds the rim to the board.
        var reach = CourtLayout.BoardZ - CourtLayout.RimCenter.Z - CourtLayout.RimRadius;
        // Reaches from the centre line of the rim's tube to the board's front face, and is centred
        // halfway between them. Its tag differs from the segments', so a contact with the bracket
        // can be told from one with the ring.
        var bracket = SceneKit.Volume(r, "RimBracket", hoop, size: new Vector3(0.5f, 0.12f, reach), position: new Vector3(0, 0, CourtLayout.RimRadius + reach / 2f), Tags.HoopCircleRG, trigger: false);
        bracket.bounciness = 0f;
        bracket.thin = true;
    }

    private static void AddGates(Runtime r, Transform hoop)
    {
        var upper = r.CreateObject("FirstScoreCheck", hoop);
        upper.tag = Tags.FirstScoreCheck;
        // Spans from 0.01 below the rim's plane to 0.11 above it, so a falling ball meets this
        // gate before the lower one.
        upper.transform.localPosition = new Vector3(0, 0.05f, 0);
        var upperShape = upper.AddComponent<CylinderCollider>();
        // Stops 0.05 short of the tube's inner edge, which keeps the gate inside the opening.
        upperShape.radius = CourtLayout.RimRadius - CourtLayout.RimTube - 0.05f;
        upperShape.height = 0.12f;
        upperShape.isTrigger = true;

        var lower = r.CreateObject("ScoreCheck", hoop);
        lower.tag = Tags.ScoreCheck;
        // Sixty percent of the way down the net: 1.9 * 0.6 puts the centre 1.14 below the rim.
        lower.transform.localPosition = new Vector3(0, -NetDepth * 0.6f, 0);
        var lowerShape = lower.AddComponent<CylinderCollider>();
        lowerShape.radius = NetBottomRadius;
        lowerShape.height = 0.12f;
        lowerShape.isTrigger = true;
    }

    private static MeshRenderer AddBoard(Runtime r, Transform hoop, CourtMaterials m)
    {
        var boardDepth = CourtLayout.BoardZ - CourtLayout.RimCenter.Z;
        // Half the thickness is added so that the front face, not the middle, lies at boardDepth,
        // the same depth BuildBracket mounts the plate on. Vertically the board runs from -1.2 to
        // 3.4, with its middle at 1.1.
        var middle = new Vector3(0, BoardBottom + BoardSize.Y / 2f, boardDepth + BoardSize.Z / 2f);
        var board = SceneKit.SolidBox(r, "Backboard", hoop, BoardSize, m.Backboard, middle, tag: Tags.Wood, bounciness: 0f);
        board.material = m.Backboard;
        board.GetComponent<BoxCollider>()!.thin = true;
        // The frame is 0.15 larger than the board on each side. Its front lies 0.09 behind the
        // board's middle and the board's back 0.08, so a gap of 0.01 keeps the two surfaces apart.
        var frame = SceneKit.Prop(r, "HoopFrame", hoop, MeshFactory.Box(new Vector3(BoardSize.X + 0.3f, BoardSize.Y + 0.3f, 0.1f)), m.HoopBody, middle + new Vector3(0, 0, 0.14f));
        HoopSupportBuilder.BuildBracket(r, hoop, m, boardDepth);
        return frame;
    }

    // Net panels beside the rim, as on an arcade hoop machine: a throw that drifts wide drops off them onto the rim.
    private static void AddGuards(Runtime r, Transform hoop, CourtMaterials m)
    {
        // Negative z is the thrower's side: each guard starts 1.2 in front of the rim's centre and
        // runs back to the board's face.
        var front = -GuardReach;
        var back = CourtLayout.BoardZ - CourtLayout.RimCenter.Z;
        var size = new Vector3(0.08f, GuardHeight, back - front);
        for (var side = -1; side <= 1; side += 2)
        {
            // Side is -1, then 1. The panels stand from -0.2 to 2.8, so their middle is at 1.3.
            var at = new Vector3(side * GuardX, GuardBottom + GuardHeight / 2f, (front + back) / 2f);
            SceneKit.SolidBox(r, side < 0 ? "GuardLeft" : "GuardRight", hoop, size, m.Net, at, tag: Tags.Wood, bounciness: 0f).GetComponent<BoxCollider>()!.thin = true;
        }
    }

    private static ParticleEmitter AddFire(Runtime r, Transform hoop)
    {
        var obj = r.CreateObject("HoopFireEffect", hoop);
        var fire = obj.AddComponent<ParticleEmitter>();
        // No steady stream as built, so the rim starts without flames.
        fire.rateOverTime = 0;
        fire.lifetime = 0.7f;
        fire.startSpeed = 2.4f;
        fire.startSize = 0.55f;
        fire.spread = 0.25f;
        fire.emitRadius = CourtLayout.RimRadius;
        fire.startColor = new Color(1f, 0.75f, 0.2f);
        // The last value is the alpha, so flames fade out as they redden.
        fire.endColor = new Color(0.9f, 0.1f, 0f, 0f);
        fire.acceleration = new Vector3(0, 2.5f, 0);
        // At a lifetime of 0.7 seconds, a steady rate above about 570 a second would reach this
        // cap.
        fire.maxParticles = 400;
        return fire;
    }
}
