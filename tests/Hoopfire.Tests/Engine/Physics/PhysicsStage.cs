using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>A runtime with one scene built from a test's recipe, driven by the headless host at the game's gravity.</summary>
internal sealed class PhysicsStage
{
    public const float Gravity = -21.2f;
    public const float StepSeconds = 1f / 60f;

    public PhysicsStage(Action<PhysicsStage> build, float gravity = Gravity)
    {
        Runtime = new Runtime(7, _ => { });
        Runtime.Physics.gravity = new Vector3(0, gravity, 0);
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Register("Physics", _ => build(this));
        Runtime.Scenes.Activate("Physics");
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>A static floor box whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, string tag = "CourtPlane", float thickness = 1f)
    {
        var floor = Runtime.CreateObject("Floor");
        floor.tag = tag;
        floor.transform.position = new Vector3(0, top - thickness / 2f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(200, thickness, 200);
        return box;
    }

    /// <summary>A dynamic ball.</summary>
    public Rigidbody Ball(Vector3 position, float radius = 0.3f, float mass = 0.6f, string name = "Ball")
    {
        var ball = Runtime.CreateObject(name);
        ball.tag = "Ball";
        ball.transform.position = position;
        ball.AddComponent<SphereCollider>().radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = mass;
        body.angularDrag = 0f;
        return body;
    }

    /// <summary>A static box.</summary>
    public BoxCollider Box(Vector3 position, Vector3 size, string tag = "Wood", bool trigger = false)
    {
        var obj = Runtime.CreateObject("Box");
        obj.tag = tag;
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A flat, horizontal cylinder trigger like the hoop's score gates.</summary>
    public CylinderCollider Gate(float y, string tag, float thickness = 0.1f, float radius = 0.9f)
    {
        var gate = Runtime.CreateObject(tag);
        gate.tag = tag;
        gate.transform.position = new Vector3(0, y, 0);
        var cylinder = gate.AddComponent<CylinderCollider>();
        cylinder.radius = radius;
        cylinder.height = thickness;
        cylinder.isTrigger = true;
        return cylinder;
    }

    /// <summary>A hoop rim: a ring of thin capsules around the vertical axis, all children of one static object, marked thin.</summary>
    public GameObject Rim(Vector3 center, float ringRadius = 1.1f, float tubeRadius = 0.08f, int pieces = 16)
    {
        var rim = Runtime.CreateObject("Rim");
        rim.transform.position = center;
        var chord = 2f * ringRadius * MathF.Sin(MathF.PI / pieces);
        for (var i = 0; i < pieces; i++)
        {
            var angle = (i + 0.5f) * 2f * MathF.PI / pieces;
            var piece = Runtime.CreateObject("RimPiece", rim.transform);
            piece.tag = "HoopCirle";
            piece.transform.localPosition = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * ringRadius * MathF.Cos(MathF.PI / pieces);

            // The capsule lies along the tangent of the ring.
            piece.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var capsule = piece.AddComponent<CapsuleCollider>();
            capsule.radius = tubeRadius;
            capsule.height = chord + 2f * tubeRadius;
            capsule.thin = true;
        }

        return rim;
    }

    /// <summary>Runs frames and returns the lowest and highest y the body's transform reached.</summary>
    public (float Low, float High) Track(Rigidbody body, int frames)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            var y = body.transform.position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        return (low, high);
    }
}
