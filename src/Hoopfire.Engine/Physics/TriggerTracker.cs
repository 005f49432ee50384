using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Finds the pairs that touch a trigger during each physics step and reports the pairs that did not touch it
/// during the step before. Each sub-step sweeps the moving shapes from where they started to where they ended,
/// so a fast ball crossing a thin gate inside one sub-step is still seen.
/// </summary>
/// <remarks>
/// Only the work that can change an answer is done: a pair nobody hears of (no component on either side overrides
/// <see cref="Core.Component.OnTriggerEnter"/>) is never tested, a pair whose two sides lie asleep where they were
/// keeps last step's answer untested, and the boxes around the shapes' paths are compared before any pair is looked up.
/// </remarks>
internal sealed class TriggerTracker(BodyRoster roster, ColliderPairs ignored, PhysicsEvents events)
{
    private Dictionary<ulong, TriggerPair> previous = new(64);
    private Dictionary<ulong, TriggerPair> current = new(64);

    /// <summary>Opens a physics step: notes which bodies lie asleep, and keeps the touching pairs of those that do.</summary>
    internal void BeginStep()
    {
        foreach (var body in roster.Moving)
        {
            body.RestedAtStart = Motion.Resting(body);
        }

        foreach (var (key, pair) in previous)
        {
            if (pair.Trigger.Body is { } first && pair.Other.Body is { } second && Still(first) && Still(second)
                && pair.Trigger.IsTrigger && !ignored.Contains(key))
            {
                current[key] = pair;
            }
        }
    }

    /// <summary>Tests every trigger against what could have touched it during the sub-step that just ran.</summary>
    internal void Detect(int subStep, float seconds)
    {
        var triggers = roster.Triggers;
        if (triggers.Count == 0)
        {
            return;
        }

        MeasurePaths(seconds);
        var triggersHeard = roster.TriggersHeard;
        foreach (var body in roster.Moving)
        {
            var still = Still(body);
            foreach (var entry in body.Entries)
            {
                if (!triggersHeard && !entry.Heard)
                {
                    continue;
                }

                foreach (var trigger in triggers)
                {
                    if (trigger.Body != body && (entry.Heard || trigger.Heard) && !(still && Still(trigger.AttachedBody)))
                    {
                        Check(trigger, entry, subStep, seconds);
                    }
                }
            }
        }

        foreach (var trigger in triggers)
        {
            var body = trigger.AttachedBody;
            if (!body.Moving || Still(body))
            {
                continue;
            }

            foreach (var entry in roster.StaticEntries)
            {
                if (entry.Heard || trigger.Heard)
                {
                    Check(trigger, entry, subStep, seconds);
                }
            }
        }
    }

    /// <summary>Closes a physics step: what touched now is what the next step compares with.</summary>
    internal void EndStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>
    /// True when the body's shapes are where they were all step: static and not put anywhere, or asleep since the
    /// step began. A body woken during the step moved, and one that fell asleep during it may have moved first.
    /// </summary>
    private static bool Still(PhysicsBody body) => Motion.Resting(body) && (!body.Moving || body.RestedAtStart);

    // A static body put somewhere by game code is already where it goes; only moving bodies have paths.
    private static JBoundingBox PathBounds(ShapeEntry entry) =>
        entry.AttachedBody is { Moving: true } body && !Still(body) ? entry.PathBounds : entry.AttachedShape.WorldBoundingBox;

    /// <summary>Boxes the path of each moving shape that a test may ask about: triggers, and shapes someone hears of.</summary>
    private void MeasurePaths(float seconds)
    {
        var everyShape = roster.TriggersHeard;
        foreach (var body in roster.Moving)
        {
            if (Still(body))
            {
                continue;
            }

            var motion = new Motion(body, seconds);
            foreach (var entry in body.Entries)
            {
                if (everyShape || entry.Heard || entry.IsTrigger)
                {
                    entry.PathBounds = motion.Bounds(entry.AttachedShape);
                }
            }
        }
    }

    private void Check(ShapeEntry trigger, ShapeEntry other, int subStep, float seconds)
    {
        if (JBoundingBox.Disjoint(PathBounds(trigger), PathBounds(other)))
        {
            return;
        }

        var key = ColliderPairs.Key(trigger.Collider, other.Collider);
        if (current.ContainsKey(key) || ignored.Contains(key))
        {
            return;
        }

        var known = previous.ContainsKey(key);
        if (known && Motion.Resting(trigger.AttachedBody) && Motion.Resting(other.AttachedBody))
        {
            current[key] = new TriggerPair(trigger, other);
            return;
        }

        if (!Touched(trigger, other, seconds, known, out var when))
        {
            return;
        }

        current[key] = new TriggerPair(trigger, other);
        if (!known)
        {
            events.AddTrigger(trigger, other, subStep + when);
        }
    }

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
            supportA: shapeA, supportB: shapeB,
            orientationA: motionA.StartOrientation, orientationB: motionB.StartOrientation,
            positionA: motionA.StartPosition, positionB: motionB.StartPosition,
            sweepA: motionA.Shift, sweepB: motionB.Shift, sweepAngularA: motionA.Turn, sweepAngularB: motionB.Turn,
            extentA: a.Reach, extentB: b.Reach, maximumTime: 1f,
            pointA: out _, pointB: out _, normal: out _, lambda: out var lambda);
        if (status == NarrowPhase.SweepStatus.Hit)
        {
            when = lambda;
            return true;
        }

        return status == NarrowPhase.SweepStatus.Failed
            && NarrowPhase.Overlap(shapeA, shapeB, motionA.EndOrientation, motionB.EndOrientation, motionA.EndPosition, motionB.EndPosition);
    }
}
