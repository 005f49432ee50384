using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Decides into how many sub-steps a physics step is cut. Jitter searches for contacts once per step, so a body
/// that moves farther than the allowed travel while something solid lies along its way is given more searches;
/// a ball in open air needs none.
/// </summary>
internal sealed class StepSplitter(BodyRoster roster, DynamicTree tree)
{
    internal const int MaxSubSteps = 8;

    internal int SubStepsFor(float dt, float travel)
    {
        var needed = 1;
        foreach (var body in roster.Moving)
        {
            if (!body.Owner!.continuous || body.Entries.Count == 0)
            {
                continue;
            }

            var jitter = body.Jitter;
            var spin = jitter.AngularVelocity.Length() * body.Reach * dt;
            var shift = jitter.Velocity * dt;
            var reach = shift.Length() + spin;
            if (reach > travel * needed && NearSolid(body, shift, spin + travel))
            {
                needed = Math.Min((int)MathF.Ceiling(reach / travel), MaxSubSteps);
            }
        }

        return needed;
    }

    /// <summary>True when a solid shape of another body lies inside the box the body sweeps through this step.</summary>
    private bool NearSolid(PhysicsBody body, JVector shift, float margin)
    {
        var box = body.Entries[0].AttachedShape.WorldBoundingBox;
        foreach (var entry in body.Entries)
        {
            box = JBoundingBox.CreateMerged(box, entry.AttachedShape.WorldBoundingBox);
        }

        var grow = new JVector(margin);
        var moved = new JBoundingBox(box.Min + shift, box.Max + shift);
        var swept = JBoundingBox.CreateMerged(box, moved);
        swept = new JBoundingBox(swept.Min - grow, swept.Max + grow);
        var finder = new SolidFinder(roster, body, swept);
        tree.Query(ref finder, swept);
        return finder.Found;
    }

    /// <summary>Collects from a tree query whether any solid shape of another body touches the box.</summary>
    private struct SolidFinder(BodyRoster roster, PhysicsBody mover, JBoundingBox box) : ISink<IDynamicTreeProxy>
    {
        public bool Found { get; private set; }

        public void Add(in IDynamicTreeProxy item)
        {
            if (!Found
                && item is Jitter2.Collision.Shapes.RigidBodyShape shape
                && roster.TryGetEntry(shape.ShapeId, out var entry)
                && entry.Body != mover
                && !entry.IsTrigger
                && !JBoundingBox.Disjoint(shape.WorldBoundingBox, box))
            {
                Found = true;
            }
        }
    }
}
