using Hoopfire.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Keeps the Jitter bodies in line with the scene: which rigidbodies and colliders exist, which objects are shown,
/// which colliders each body carries, and where game code put the transforms.
/// </summary>
internal sealed class BodyRoster(World world, Action<Arbiter> onContactBegan)
{
    private readonly List<Rigidbody> rigidbodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly Dictionary<ulong, ShapeEntry> shapes = [];
    private bool dirty;

    /// <summary>Live dynamic and kinematic bodies.</summary>
    internal List<PhysicsBody> Moving { get; } = [];

    /// <summary>Trigger shapes in the world.</summary>
    internal List<ShapeEntry> Triggers { get; } = [];

    /// <summary>Shapes of live static bodies.</summary>
    internal List<ShapeEntry> StaticEntries { get; } = [];

    /// <summary>Solid shapes marked thin, of every live body.</summary>
    internal List<ShapeEntry> ThinEntries { get; } = [];

    /// <summary>True when some trigger's own objects hear trigger entries.</summary>
    internal bool TriggersHeard { get; private set; }

    /// <summary>Every body made, in the order it was made, live or not.</summary>
    internal IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>Counts the rebuilds: bodies or shapes may have come, gone or changed since a different count was read.</summary>
    internal int Generation { get; private set; }

    internal void Add(Collider collider)
    {
        colliders.Add(collider);
        dirty = true;
    }

    internal void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
        {
            rigidbodies.Add(rigidbody);
            rigidbody.Body = CreateBody(rigidbody.transform, rigidbody, null);
        }

        dirty = true;
    }

    /// <summary>Asks for a rebuild before the next step or query.</summary>
    internal void MarkDirty() => dirty = true;

    /// <summary>The entry of an attached shape.</summary>
    internal bool TryGetEntry(ulong shapeId, out ShapeEntry entry) => shapes.TryGetValue(shapeId, out entry!);

    /// <summary>Brings the world up to date with the scene: rebuilds what changed, follows moved transforms.</summary>
    internal void Sync()
    {
        Scan();
        Refresh();

        foreach (var body in bodies)
        {
            if (body.Live)
            {
                body.FollowTransform();
                AnyTeleported |= body.Teleported;
            }
        }
    }

    /// <summary>Rebuilds what components reported as changed, so a body made this frame can be pushed at once.</summary>
    internal void Refresh()
    {
        if (dirty)
        {
            Rebuild();
        }
    }

    /// <summary>True when some body was put somewhere by game code or by entering since the last physics step ended.</summary>
    internal bool AnyTeleported { get; private set; }

    /// <summary>Closes a physics step: teleports seen by this step no longer count.</summary>
    internal void EndStep()
    {
        if (!AnyTeleported)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.Teleported = false;
        }

        AnyTeleported = false;
    }

    /// <summary>
    /// Adds every live body's pose, as its transform holds it, and its velocities to a hash, in the order the bodies
    /// were made. It only reads: a hashed run plays on exactly as one that is not.
    /// </summary>
    internal void HashInto(StateHash hash)
    {
        foreach (var body in bodies)
        {
            if (!body.Live)
            {
                continue;
            }

            hash.Add(body.Root.position);
            hash.Add(body.Root.rotation);
            hash.Add((int)body.Jitter.MotionType);
            hash.Add(body.Jitter.Velocity);
            hash.Add(body.Jitter.AngularVelocity);
        }
    }

    /// <summary>Wakes every moving body, for changes that sleeping bodies must feel.</summary>
    internal void WakeAll()
    {
        foreach (var body in Moving)
        {
            body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>Finds changes no component step reports: enabled flags and colliders moved inside their bodies.</summary>
    private void Scan()
    {
        foreach (var collider in colliders)
        {
            if (!collider.IsAlive || collider.enabled != collider.SyncedEnabled)
            {
                dirty = true;
            }
        }

        foreach (var body in bodies)
        {
            foreach (var entry in body.Entries)
            {
                if (entry.Drifted())
                {
                    entry.Collider.ShapeStale = true;
                    dirty = true;
                }
            }
        }
    }

    private void Rebuild()
    {
        foreach (var body in bodies)
        {
            body.Wanted.Clear();
        }

        DropDeadRigidbodies();
        GatherColliders();
        foreach (var body in bodies)
        {
            body.Reshape = !CarriesWanted(body);
            if (body.Reshape)
            {
                Detach(body);
            }
        }

        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            Settle(bodies[i]);
        }

        RefreshLists();
        dirty = false;
        Generation++;
    }

    private void DropDeadRigidbodies()
    {
        for (var i = rigidbodies.Count - 1; i >= 0; i--)
        {
            var rigidbody = rigidbodies[i];
            if (rigidbody.IsAlive)
            {
                continue;
            }

            var body = rigidbody.Body!;
            Detach(body);
            body.Dispose();
            bodies.Remove(body);
            rigidbody.Body = null;
            rigidbodies.RemoveAt(i);
        }
    }

    private void GatherColliders()
    {
        foreach (var collider in colliders)
        {
            if (!collider.IsAlive)
            {
                continue;
            }

            collider.SyncedEnabled = collider.enabled;
            if (collider.enabled && collider.gameObject.activeInHierarchy)
            {
                HomeOf(collider).Wanted.Add(collider.Entry);
            }
        }

        colliders.RemoveAll(static c => !c.IsAlive);
    }

    private PhysicsBody HomeOf(Collider collider)
    {
        if (collider.attachedRigidbody is { } owner)
        {
            Add(owner);
            return owner.Body!;
        }

        return collider.StaticBody ??= CreateBody(collider.transform, null, collider);
    }

    private static bool CarriesWanted(PhysicsBody body)
    {
        var entries = body.Entries;
        var wanted = body.Wanted;
        if (entries.Count != wanted.Count)
        {
            return false;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] != wanted[i] || wanted[i].Collider.ShapeStale)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Gives a body its place: in the world with its wanted shapes, out of it, or gone with its collider.</summary>
    private void Settle(PhysicsBody body)
    {
        if (body.Lone is { IsAlive: false } lone)
        {
            body.Dispose();
            bodies.Remove(body);
            lone.StaticBody = null;
            return;
        }

        var live = body.Owner is { } owner ? owner.gameObject.activeInHierarchy : body.Wanted.Count > 0;
        if (!live)
        {
            if (body.Live)
            {
                body.Leave();
            }

            return;
        }

        if (!body.Live)
        {
            body.Enter();
            AnyTeleported = true;
        }

        if (body.Reshape)
        {
            Attach(body);
        }
    }

    private void Attach(PhysicsBody body)
    {
        foreach (var entry in body.Wanted)
        {
            var shape = entry.Prepare(body);
            body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            entry.Body = body;
            shapes[shape.ShapeId] = entry;
            body.Entries.Add(entry);
        }

        body.Reshape = false;
        body.MeasureShapes();
        body.Owner?.ApplyMass();
    }

    private void Detach(PhysicsBody body)
    {
        foreach (var entry in body.Entries)
        {
            shapes.Remove(entry.AttachedShape.ShapeId);
            entry.Body = null;
        }

        body.Entries.Clear();

        // Shape by shape from the last, like clearing them, since clearing builds a new set of their ids at every call.
        var attached = body.Jitter.Shapes;
        for (var i = attached.Count - 1; i >= 0; i--)
        {
            body.Jitter.RemoveShape(attached[i], MassInertiaUpdateMode.Preserve);
        }
    }

    private void RefreshLists()
    {
        Moving.Clear();
        Triggers.Clear();
        StaticEntries.Clear();
        ThinEntries.Clear();
        TriggersHeard = false;
        foreach (var body in bodies)
        {
            if (!body.Live)
            {
                continue;
            }

            if (body.Moving)
            {
                Moving.Add(body);
            }

            foreach (var entry in body.Entries)
            {
                entry.Heard = Hears(entry.Collider.gameObject) || (body.Owner is { } owner && owner.gameObject != entry.Collider.gameObject && Hears(owner.gameObject));
                if (entry.IsTrigger)
                {
                    Triggers.Add(entry);
                    TriggersHeard |= entry.Heard;
                }
                else if (entry.Collider.thin)
                {
                    ThinEntries.Add(entry);
                }

                if (!body.Moving)
                {
                    StaticEntries.Add(entry);
                }
            }
        }
    }

    /// <summary>True when a component of the object hears trigger entries, which go to a collider's object and its body's.</summary>
    private static bool Hears(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((ComponentKinds.Of(components[i].GetType()) & ComponentKinds.Steps.TriggerEnter) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private PhysicsBody CreateBody(Transform root, Rigidbody? owner, Collider? lone)
    {
        var body = new PhysicsBody(JitterInternals.WithContactRoom(world.CreateRigidBody()), root, owner, lone, onContactBegan);
        bodies.Add(body);
        return body;
    }
}
