using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>
/// A court in miniature with the game's physics load: a kinematic hoop sliding side to side (rim ring, board,
/// two score gates), a floor, side walls, a catch zone, and balls thrown at the hoop again and again.
/// </summary>
internal static class CourtRehearsal
{
    public static PhysicsStage Build(int balls = 6) => new(s =>
    {
        s.Floor();
        s.Box(new Vector3(0, 1.5f, 0), new Vector3(40, 3, 40), "CheckMinDieZoneBall", trigger: true);
        for (var i = 0; i < 6; i++)
        {
            s.Box(new Vector3(-12f + i * 4.8f, 2, 12), new Vector3(4, 4, 0.5f), "Wood");
            s.Box(new Vector3(-12f + i * 4.8f, 2, -12), new Vector3(4, 4, 0.5f), "Plane");
        }

        var hoop = s.Rim(new Vector3(0, 28, 6));
        var board = s.Runtime.CreateObject("Board", hoop.transform);
        board.tag = "Wood";
        board.transform.localPosition = new Vector3(0, 1.2f, 1.6f);
        board.AddComponent<BoxCollider>().size = new Vector3(3.6f, 2.4f, 0.1f);
        foreach (var (y, tag) in new[] { (0f, "FirstScoreCheck"), (-0.6f, "ScoreCheck") })
        {
            var gate = s.Gate(0, tag);
            gate.transform.SetParent(hoop.transform);
            gate.transform.localPosition = new Vector3(0, y, 0);
        }

        hoop.AddComponent<Rigidbody>().isKinematic = true;
        hoop.AddComponent<SlidingHoop>();
        for (var i = 0; i < balls; i++)
        {
            var ball = s.Ball(new Vector3(-2.5f + i, 2, -6), radius: 0.35f);
            ball.GetComponent<SphereCollider>()!.bounciness = 0.6f;
            ball.gameObject.AddComponent<Thrower>().delay = i * 37;
            ball.gameObject.AddComponent<EventCounter>();
        }
    });

    /// <summary>Slides the hoop with kinematic moves, as the moving hoop does.</summary>
    private sealed class SlidingHoop : Component
    {
        private Rigidbody? body;
        private float direction = 1f;

        public override void Start() => body = GetComponent<Rigidbody>();

        public override void Update()
        {
            var p = transform.position;
            if (MathF.Abs(p.X) > 4f)
            {
                direction = -MathF.Sign(p.X);
            }

            body!.MovePosition(new Vector3(p.X + Time.deltaTime * 3f * direction, p.Y, p.Z));
        }
    }

    /// <summary>Throws its ball at the hoop from the shooting spot every four seconds.</summary>
    private sealed class Thrower : Component
    {
        public int delay;
        private Vector3 spot;
        private Rigidbody? body;
        private int frames;

        public override void Start()
        {
            body = GetComponent<Rigidbody>();
            spot = transform.position;
        }

        public override void FixedUpdate()
        {
            if ((frames++ + delay) % 240 != 0)
            {
                return;
            }

            transform.position = spot;
            body!.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.AddForce(new Vector3(0.2f * (spot.X + 0.5f), 36f, 5.1f) * body.mass, ForceMode.Impulse);
        }
    }

    /// <summary>Counts what its ball hears, without keeping anything.</summary>
    internal sealed class EventCounter : Component
    {
        public int Triggers { get; private set; }

        public int Collisions { get; private set; }

        public override void OnTriggerEnter(Collider other) => Triggers++;

        public override void OnCollisionEnter(Collision collision)
        {
            if (collision.relativeVelocity.LengthSquared() >= 0f)
            {
                Collisions++;
            }
        }
    }
}
