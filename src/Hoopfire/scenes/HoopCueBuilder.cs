using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the sliding hoop's aiming cue: a glowing ghost of the rim where a ball let go now would meet it, and the
/// rim's travel drawn as a rail at its height just before the backboard, from end to end of its slide, with a bead
/// on the rail under the ghost's middle.
/// </summary>
public static class HoopCueBuilder
{
    private const float RailThickness = 0.1f;
    private const float EndHeight = 0.6f;
    private const float BeadRadius = 0.16f;
    private static readonly Color Glow = new(0.35f, 1f, 0.75f);

    public static HoopLeadCue Build(Runtime r, HoopHandler hoop)
    {
        var line = new Material("LeadCueLine") { color = Glow.WithAlpha(0.75f), emission = Glow * 0.8f, transparent = true, unlit = true };
        var ring = new Material("LeadCueGhost") { color = Glow.WithAlpha(0.85f), emission = Glow, transparent = true, unlit = true };
        var root = r.CreateObject("HoopLeadCue");
        var cue = r.CreateObject("LeadCue", root.transform);
        var rail = new Vector3(0f, CourtLayout.RimCenter.Y, CourtLayout.BoardZ - 0.05f);
        var span = 2f * (hoop.stopPos + CourtLayout.RimRadius);
        SceneKit.Prop(r, "LeadRail", cue.transform, MeshFactory.Box(new Vector3(span, RailThickness, 0.02f)), line, rail);
        for (var side = -1; side <= 1; side += 2)
        {
            SceneKit.Prop(r, side < 0 ? "LeadRailEndLeft" : "LeadRailEndRight", cue.transform, MeshFactory.Box(new Vector3(RailThickness, EndHeight, 0.02f)), line, rail + new Vector3(side * span / 2f, 0f, 0f));
        }

        var bead = SceneKit.Prop(r, "LeadBead", cue.transform, MeshFactory.Sphere(BeadRadius, 12), ring, rail);
        var ghost = SceneKit.Prop(r, "LeadGhost", cue.transform, MeshFactory.Torus(CourtLayout.RimRadius, CourtLayout.RimTube * 1.3f), ring, CourtLayout.RimCenter);
        return root.AddComponent(new HoopLeadCue
        {
            hoop = hoop,
            cue = cue,
            ghost = ghost.transform,
            marker = bead.transform,
            launch = CourtLayout.RackBall(3),
            planner = new ThrowPlanner(BallFactory.Mass, BallFactory.Drag),
        });
    }
}
