using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>
/// A court in miniature with the game's physics load: a kinematic hoop sliding side to side (rim ring, board,
/// two score gates), a floor, walls, a catch zone, and balls thrown at the hoop again and again. Every round of
/// four seconds starts from the same state, so after a few rounds the physics meets nothing it has not met before.
/// </summary>
internal static class CourtRehearsal
{
    public const int RoundFrames = 240;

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
        var conductor = s.Runtime.CreateObject("Conductor").AddComponent<Conductor>();
        conductor.hoop = hoop.GetComponent<Rigidbody>();
        for (var i = 0; i < balls; i++)
        {
            var ball = s.Ball(new Vector3(-5f + 2f * i, 2, -6), radius: 0.35f);
            ball.GetComponent<SphereCollider>()!.bounciness = 0.6f;
            ball.gameObject.AddComponent<EventCounter>();
            conductor.balls.Add(ball);
        }
    });

    /// <summary>Slides the hoop with kinematic moves, as the moving hoop does, and throws each ball once a round.</summary>
    private sealed class Conductor : Component
    {
        public readonly List<Rigidbody> balls = [];
        public Rigidbody? hoop;
        private readonly List<Vector3> spots = [];
        private Vector3 hoopSpot;
        private int frame;

        public override void Start()
        {
            hoopSpot = hoop!.transform.position;
            foreach (var ball in balls)
            {
                spots.Add(ball.transform.position);
            }
        }

        public override void FixedUpdate()
        {
            var phase = frame++ % RoundFrames;
            if (phase == 0)
            {
                hoop!.transform.position = hoopSpot;
            }
            else
            {
                // Three units out and back, the same path every round.
                var x = 3f * MathF.Sin(phase * 2f * MathF.PI / RoundFrames);
                hoop!.MovePosition(hoopSpot + new Vector3(x, 0, 0));
            }

            for (var i = 0; i < balls.Count; i++)
            {
                if (phase == i * 37)
                {
                    Throw(balls[i], spots[i]);
                }
            }
        }

        private static void Throw(Rigidbody ball, Vector3 spot)
        {
            ball.transform.SetPositionAndRotation(spot, Quaternion.Identity);
            ball.velocity = Vector3.Zero;
            ball.angularVelocity = Vector3.Zero;
            ball.AddForce(new Vector3(0, 36f, 5.1f) * ball.mass, ForceMode.Impulse);
        }
    }

    /// <summary>Counts what its ball hears and keeps the last impact speed, as a ball's contact sound would read it.</summary>
    internal sealed class EventCounter : Component
    {
        public int Triggers { get; private set; }

        public int Collisions { get; private set; }

        public float LastImpactSpeed { get; private set; }

        public override void OnTriggerEnter(Collider other) => Triggers++;

        public override void OnCollisionEnter(Collision collision)
        {
            LastImpactSpeed = collision.relativeVelocity.Length();
            Collisions++;
        }
    }
}
