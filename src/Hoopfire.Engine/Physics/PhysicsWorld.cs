using System.Numerics;
using Hoopfire.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>The physics world of a runtime: bodies, triggers, contacts, ray casts and gravity.</summary>
/// <remarks>
/// One Jitter world, stepped on the main thread. While a fast body has a thin shape ahead, a step is split
/// into equal sub-steps so that it travels at most <see cref="MaxStepTravel"/> between two contact searches: a
/// ball at 40 units per second meets a rim tube of 0.08 units and bounces off it instead of passing through.
/// Jitter's own swept contacts would stop it too, but they swallow the bounce.
/// Jitter finds touching pairs in an order that hangs on the process's hash seed; the world solves them sorted
/// by shape instead, so that a seeded run plays out the same every time.
/// </remarks>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world;
    private readonly ColliderPairs ignored = new();
    private readonly PhysicsEvents events = new();
    private readonly TriggerTracker triggers;
    private readonly ContactRecorder contacts;
    private readonly StepSplitter splitter;
    private readonly DynamicTree.RayCastFilterPre rayAccepts;
    private readonly DynamicTree.RayCastFilterPost rayKeeps;
    private bool rayHitsTriggers;

    internal PhysicsWorld()
    {
        world = new World { Gravity = new Vector3(0, -9.81f, 0), SolveMode = SolveMode.Deterministic };
        Roster = new BodyRoster(world, arbiter => contacts!.OnContactBegan(arbiter));
        contacts = new ContactRecorder(Roster, events);
        triggers = new TriggerTracker(Roster, ignored, events);
        splitter = new StepSplitter(Roster);
        world.BroadPhaseFilter = new ContactFilter(Roster, ignored);
        rayAccepts = RayAccepts;
        rayKeeps = static result => result.Lambda > 0f;
    }

    /// <summary>The release of Jitter the simulation runs on, which a simulation's results depend on.</summary>
    public static string EngineRelease => JitterInternals.LoadedVersion;

    /// <summary>True once the world's native buffers were given back; a disposed world can no longer be stepped or asked.</summary>
    public bool IsDisposed => world.IsDisposed;

    /// <summary>Gives the world's native buffers back; the runtime does it when it ends. Calling it again does nothing.</summary>
    public void Dispose() => world.Dispose();

    /// <summary>World gravity; a change wakes every sleeping body.</summary>
    public Vector3 gravity
    {
        get => world.Gravity;
        set
        {
            world.Gravity = value;
            Roster.WakeAll();
        }
    }

    /// <summary>
    /// Solver passes per physics step; more make resting contacts and bounces firmer. When a step is split for a
    /// fast body the passes are shared out over its sub-steps, each sub-step getting at least one.
    /// </summary>
    public int SubstepCount
    {
        get;
        set => field = Math.Max(1, value);
    } = 4;

    /// <summary>The farthest a fast body may move between two contact searches, in world units.</summary>
    public float MaxStepTravel { get; set; } = 0.15f;

    internal BodyRoster Roster { get; }

    /// <summary>Jitter's islands of touching bodies that are awake.</summary>
    internal int AwakeIslands => world.Islands.ActiveCount;

    /// <summary>Collider pairs whose collisions game code switched off.</summary>
    internal ColliderPairs Ignored => ignored;

    /// <summary>
    /// The nearest collider along a ray within a distance. Triggers are hit too unless <paramref name="hitTriggers"/>
    /// is false; a collider that holds the ray's origin is not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true)
    {
        Roster.Sync();
        hit = default;
        var direction = ray.direction.LengthSquared() > 0f ? Vector3.Normalize(ray.direction) : Vector3.Zero;
        if (direction == Vector3.Zero || !(maxDistance > 0f))
        {
            return false;
        }

        rayHitsTriggers = hitTriggers;
        var limit = MathF.Min(maxDistance, float.MaxValue);
        if (!world.DynamicTree.RayCast(
                ray.origin, direction, maxLambda: limit, pre: rayAccepts, post: rayKeeps, proxy: out var proxy, normal: out var normal, lambda: out var distance)
            || proxy is not RigidBodyShape shape
            || !Roster.TryGetEntry(shape.ShapeId, out var entry))
        {
            return false;
        }

        hit = new RaycastHit(ray.origin + direction * distance, normal, distance, entry.Collider);
        return true;
    }

    /// <summary>Stops or restarts collisions and trigger entries between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (!ignore)
        {
            ignored.Remove(a, b);
            return;
        }

        ignored.Add(a, b);
        if (a.Entry.Shape is { RigidBody: not null } first && b.Entry.Shape is { RigidBody: not null } second)
        {
            var (low, high) = first.ShapeId < second.ShapeId ? (first.ShapeId, second.ShapeId) : (second.ShapeId, first.ShapeId);
            if (world.GetArbiter(low, high, out var arbiter))
            {
                world.Remove(arbiter);
            }
        }
    }

    /// <summary>Adds every live body's pose and velocities to a hash of the simulated state, changing nothing.</summary>
    public void HashInto(StateHash hash) => Roster.HashInto(hash);

    internal void Step(float dt)
    {
        Roster.Sync();
        var moving = Roster.Moving;
        foreach (var body in moving)
        {
            body.Owner!.PrepareStep(dt);
        }

        var count = splitter.SubStepsFor(dt, MathF.Max(MaxStepTravel, 1e-3f));
        var seconds = dt / count;
        world.SubstepCount = (SubstepCount + count - 1) / count;
        var fall = world.Gravity * (seconds / world.SubstepCount);
        triggers.BeginStep();
        for (var i = 0; i < count; i++)
        {
            foreach (var body in moving)
            {
                body.MarkStart();
                body.PrimeGravity(fall);
            }

            contacts.BeginSubStep(i, seconds);
            StepJitter(seconds);
            triggers.Detect(i, seconds);
        }

        triggers.EndStep();
        Roster.EndStep();
        foreach (var body in moving)
        {
            body.Owner!.FinishStep();
        }
    }

    internal void DispatchEvents() => events.Dispatch();

    /// <summary>
    /// Steps Jitter unless every body in it lies asleep with nothing asking it to wake: then a step would move
    /// nothing and find no contact, yet still walk all of Jitter's slots for touching pairs.
    /// </summary>
    private void StepJitter(float seconds)
    {
        if (world.Islands.ActiveCount == 0 && !Roster.AnyTeleported)
        {
            return;
        }

        world.Step(seconds, false);
    }

    private bool RayAccepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && Roster.TryGetEntry(shape.ShapeId, out var entry) && (rayHitsTriggers || !entry.IsTrigger);
}
