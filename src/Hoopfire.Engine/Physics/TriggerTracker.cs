using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Finds the pairs that touch a trigger during each physics step and reports the pairs that did not touch it
/// during the step before. Each sub-step sweeps the moving shapes from where they started to where they ended,
/// so a fast ball crossing a thin gate inside one sub-step is still seen.
/// </summary>
internal sealed class TriggerTracker(BodyRoster roster, ColliderPairs ignored, PhysicsEvents events)
{
    private HashSet<ulong> previous = new(64);
    private HashSet<ulong> current = new(64);

    /// <summary>Tests every trigger against what could have touched it during the sub-step that just ran.</summary>
    internal void Detect(int subStep, float seconds)
    {
        var triggers = roster.Triggers;
        if (triggers.Count == 0)
        {
            return;
        }

        foreach (var body in roster.Moving)
        {
            var motion = new Motion(body, seconds);
            foreach (var entry in body.Entries)
            {
                entry.PathBounds = motion.Bounds(entry.AttachedShape);
            }
        }

        foreach (var body in roster.Moving)
        {
            foreach (var entry in body.Entries)
            {
                foreach (var trigger in triggers)
                {
                    if (trigger.Body != body)
                    {
                        Check(trigger, entry, subStep, seconds);
                    }
                }
            }
        }

        foreach (var trigger in triggers)
        {
            if (!trigger.AttachedBody.Moving)
            {
                continue;
            }

            foreach (var entry in roster.StaticEntries)
            {
                Check(trigger, entry, subStep, seconds);
            }
        }
    }

    /// <summary>Closes a physics step: what touched now is what the next step compares with.</summary>
    internal void EndStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    private void Check(ShapeEntry trigger, ShapeEntry other, int subStep, float seconds)
    {
        var key = ColliderPairs.Key(trigger.Collider, other.Collider);
        if (current.Contains(key) || ignored.Contains(key) || JBoundingBox.Disjoint(PathBounds(trigger), PathBounds(other)))
        {
            return;
        }

        var known = previous.Contains(key);
        if (known && Motion.Resting(trigger.AttachedBody) && Motion.Resting(other.AttachedBody))
        {
            current.Add(key);
            return;
        }

        if (!Touched(trigger, other, seconds, known, out var when))
        {
            return;
        }

        current.Add(key);
        if (!known)
        {
            events.AddTrigger(trigger, other, subStep + when);
        }
    }

    private static JBoundingBox PathBounds(ShapeEntry entry) =>
        entry.AttachedBody.Moving ? entry.PathBounds : entry.AttachedShape.WorldBoundingBox;

    /// <summary>
    /// True when the shapes touched during the sub-step; <paramref name="when"/> is the fraction of it that had
    /// passed. For a pair that already touched, the cheap test of the end poses comes first, since its time is not needed.
    /// </summary>
    private static bool Touched(ShapeEntry a, ShapeEntry b, float seconds, bool known, out float when)
    {
        var motionA = new Motion(a.AttachedBody, seconds);
        var motionB = new Motion(b.AttachedBody, seconds);
        var shapeA = a.AttachedShape;
        var shapeB = b.AttachedShape;
        when = 1f;
        var still = motionA.IsStill && motionB.IsStill;
        if (still || known)
        {
            var overlap = NarrowPhase.Overlap(shapeA, shapeB, motionA.EndOrientation, motionB.EndOrientation, motionA.EndPosition, motionB.EndPosition);
            if (overlap || still)
            {
                return overlap;
            }
        }

        var status = NarrowPhase.Sweep(
            shapeA, shapeB, motionA.StartOrientation, motionB.StartOrientation, motionA.StartPosition, motionB.StartPosition,
            motionA.Shift, motionB.Shift, motionA.Turn, motionB.Turn, a.Reach, b.Reach, 1f,
            out _, out _, out _, out var lambda);
        if (status == NarrowPhase.SweepStatus.Hit)
        {
            when = lambda;
            return true;
        }

        return status == NarrowPhase.SweepStatus.Failed
            && NarrowPhase.Overlap(shapeA, shapeB, motionA.EndOrientation, motionB.EndOrientation, motionA.EndPosition, motionB.EndPosition);
    }
}
