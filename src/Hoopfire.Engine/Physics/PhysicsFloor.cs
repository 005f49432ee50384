using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// A bare Jitter world made from a physics world's own bodies, solid shapes and settings, with nothing of the game
/// around it: no transforms, triggers, events, drag, contact materials or split steps. After each frame of the game it
/// takes over what game code did to the bodies in it (placed them, pushed them, switched them kinematic or dynamic,
/// moved kinematic ones), and otherwise it steps and sleeps as Jitter alone would. Timed against the game's frame it
/// shows what the game costs above Jitter's own step.
/// </summary>
public sealed class PhysicsFloor : IDisposable
{
    private readonly PhysicsWorld game;
    private readonly World world = new() { SolveMode = SolveMode.Deterministic };
    private readonly List<FloorBody> bodies = [];
    private int generation = -1;

    /// <summary>A floor for the bodies of <paramref name="game"/>; it is filled at the first <see cref="Follow"/>.</summary>
    public PhysicsFloor(PhysicsWorld game) => this.game = game;

    /// <summary>Bodies in the floor whose island is awake.</summary>
    public int AwakeBodies => bodies.Count(static b => b.Floor.IsActive);

    /// <summary>Where the floor's copy of a rigidbody's body is.</summary>
    internal Vector3 PositionOf(Rigidbody rigidbody) => bodies.First(b => b.Source == rigidbody.Body).Floor.Position;

    /// <summary>Takes over the game's bodies as game code left them; a world whose bodies or shapes changed is made anew.</summary>
    public void Follow(float dt)
    {
        if (game.Roster.Generation != generation)
        {
            Build();
        }

        world.Gravity = game.gravity;
        foreach (var body in bodies)
        {
            body.Follow(dt);
        }
    }

    /// <summary>One fixed frame of Jitter alone, in the game's solver passes.</summary>
    public void Step(float dt)
    {
        world.SubstepCount = game.SubstepCount;
        world.Step(dt, false);
    }

    /// <inheritdoc/>
    public void Dispose() => world.Dispose();

    private void Build()
    {
        world.Clear();
        bodies.Clear();
        var shapes = new Dictionary<ulong, Collider>();
        foreach (var body in game.Roster.Bodies)
        {
            if (body.Live)
            {
                bodies.Add(FloorBody.Copy(body, world, shapes));
            }
        }

        world.BroadPhaseFilter = new FloorFilter(shapes, game.Ignored);
        generation = game.Roster.Generation;
    }

    /// <summary>One game body and its bare copy.</summary>
    private sealed class FloorBody(PhysicsBody source, RigidBody floor)
    {
        private long nudges = source.Nudges;

        internal RigidBody Floor => floor;

        internal PhysicsBody Source => source;

        internal static FloorBody Copy(PhysicsBody source, World world, Dictionary<ulong, Collider> shapes)
        {
            var from = source.Jitter;
            var body = world.CreateRigidBody();
            foreach (var entry in source.Entries)
            {
                if (entry.IsTrigger)
                {
                    continue;
                }

                var shape = entry.Copy();
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                shapes[shape.ShapeId] = entry.Collider;
            }

            body.MotionType = from.MotionType;
            if (from.MotionType == MotionType.Dynamic)
            {
                body.SetMassInertia(from.InverseInertia, 1f / from.Mass, true);
            }

            body.Damping = (0f, 0f);
            body.Restitution = from.Restitution;
            var copy = new FloorBody(source, body);
            copy.Place();
            return copy;
        }

        internal void Follow(float dt)
        {
            var from = source.Jitter;
            if (floor.MotionType != from.MotionType || source.Nudges != nudges)
            {
                floor.MotionType = from.MotionType;
                Place();
                return;
            }

            if (from.MotionType == MotionType.Kinematic)
            {
                Chase(from, dt);
            }
        }

        /// <summary>Puts the copy where the game's body is, moving as it moves, awake when it is.</summary>
        private void Place()
        {
            var from = source.Jitter;
            nudges = source.Nudges;
            floor.Position = from.Position;
            floor.Orientation = from.Orientation;
            if (from.MotionType == MotionType.Static)
            {
                return;
            }

            floor.AffectedByGravity = from.AffectedByGravity;
            floor.Velocity = from.Velocity;
            floor.AngularVelocity = from.AngularVelocity;
            floor.SetActivationState(from.IsActive);
        }

        /// <summary>Gives a kinematic copy the velocity that brings it in one frame to where the game moved its body.</summary>
        private void Chase(RigidBody from, float dt)
        {
            var linear = (from.Position - floor.Position) * (1f / dt);
            var angular = (JVector)JitterMath.AngularVelocityTo(floor.Orientation, from.Orientation, dt);
            if (linear != floor.Velocity)
            {
                floor.Velocity = linear;
            }

            if (angular != floor.AngularVelocity)
            {
                floor.AngularVelocity = angular;
            }
        }
    }
}
