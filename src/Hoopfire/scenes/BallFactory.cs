using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Builds a physical basketball: a bouncy sphere with a trail.</summary>
public static class BallFactory
{
    /// <summary>Mass of a ball; the throw impulse is divided by it.</summary>
    public const float Mass = 0.73f;

    /// <summary>Bounciness of a ball; surfaces bounce it by the larger of theirs and this.</summary>
    public const float Bounciness = 0.35f;

    /// <summary>Air drag of a ball: each physics step divides its speed by 1 + drag × step.</summary>
    public const float Drag = 1.5f;

    // Every ball shares one sphere: a ball made in play (a bonus or second-chance ball) builds no mesh.
    private static Mesh? sphere;

    /// <summary>Builds a ball object tagged "Ball" at a world position.</summary>
    public static GameObject Create(Runtime r, string name, Vector3 position, Material look)
    {
        var ball = r.CreateObject(name);
        ball.tag = Tags.Ball;
        ball.transform.position = position;
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.mesh = sphere ??= MeshFactory.Sphere(CourtLayout.BallRadius, 28);
        renderer.material = look;
        renderer.castShadow = true;
        var shape = ball.AddComponent<SphereCollider>();
        shape.radius = CourtLayout.BallRadius;
        shape.bounciness = Bounciness;
        shape.friction = 0.6f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.angularDrag = 0.4f;
        body.drag = Drag;
        body.continuous = true;
        var spin = ball.AddComponent<BallLook>();
        spin.body = body;
        spin.look = renderer;

        var trailObject = r.CreateObject("Trail", ball.transform);
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.time = 0.35f;

        // Room for 0.35 s at up to about 140 frames a second; faster frames only shorten the streak a little.
        trail.capacity = 48;
        trail.startWidth = CourtLayout.BallRadius * 1.4f;
        trail.color = new Color(1f, 0.85f, 0.45f, 0.7f);
        return ball;
    }
}
