using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Decides into how many sub-steps a physics step is cut. Jitter searches for contacts once per step; a fast body
/// meeting a thick shape is still caught inside it and pushed back out, but one meeting a thin shape (marked
/// <see cref="Collider.thin"/>) can be past its middle by the next search and go through. So a body that moves farther
/// than the allowed travel while a thin shape lies along its way is given more searches; anywhere else it needs none.
/// A ball's spin moves none of its surface through space, so only its travel counts: a slow ball rolling round the
/// rim with backspin is not cut up.
/// </summary>
internal sealed class StepSplitter(BodyRoster roster)
{
    internal const int MaxSubSteps = 8;

    internal int SubStepsFor(float dt, float travel)
    {
        if (roster.ThinEntries.Count == 0)
        {
            return 1;
        }

        var needed = 1;
        foreach (var body in roster.Moving)
        {
            if (!body.Owner!.continuous || body.Entries.Count == 0)
            {
                continue;
            }

            var jitter = body.Jitter;
            var spin = jitter.AngularVelocity.Length() * body.TurnReach * dt;
            var shift = jitter.Velocity * dt;
            var reach = shift.Length() + spin;
            if (reach > travel * needed && NearThin(body, shift, spin + travel))
            {
                needed = Math.Min((int)MathF.Ceiling(reach / travel), MaxSubSteps);
            }
        }

        return needed;
    }

    /// <summary>True when a thin shape of another body lies inside the box the body sweeps through this step.</summary>
    private bool NearThin(PhysicsBody body, JVector shift, float margin)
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
        foreach (var thin in roster.ThinEntries)
        {
            if (thin.Body != body && !JBoundingBox.Disjoint(thin.AttachedShape.WorldBoundingBox, swept))
            {
                return true;
            }
        }

        return false;
    }
}
