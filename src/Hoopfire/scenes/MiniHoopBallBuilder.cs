using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the mini-hoop's balls: small shapes scaled up 20 times, so a copy made at the retry scale is the same
/// ball as the one the scene starts with. A ball that bursts leaves a puff and a shower of orange chips.
/// </summary>
public sealed class MiniHoopBallBuilder
{
    private readonly Material[] looks;
    private readonly Prefab burst;
    private readonly Prefab chips;
    private readonly IBallListener listener;

    /// <summary>A builder for balls wearing the skins by index, each telling the listener how its throw went.</summary>
    public MiniHoopBallBuilder(Material[] looks, IBallListener listener)
    {
        this.looks = looks;
        this.listener = listener;
        burst = Puff("DieEffect", new Color(1f, 0.95f, 0.85f), 40, 5f, 0.5f);
        chips = Puff("PieceOfBalls", new Color(0.93f, 0.45f, 0.12f), 24, 7f, 0.28f);
        Template = new Prefab("MiniHoopBall", r => Create(r, "MiniHoopBall", Vector3.Zero))
        {
            Position = MiniHoopLayout.BallSpot,
        };
    }

    /// <summary>The template retry balls are copied from.</summary>
    public Prefab Template { get; }

    /// <summary>Builds a ball at a world position, at the booth's ball scale.</summary>
    public GameObject Create(Runtime r, string name, Vector3 position)
    {
        var ball = r.CreateObject(name);
        ball.tag = Tags.Ball;
        ball.transform.position = position;
        ball.transform.localScale = new Vector3(MiniHoopLayout.BallScale);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFactory.Sphere(MiniHoopLayout.BallBaseRadius, 28);
        renderer.material = looks[0];
        renderer.castShadow = true;
        var shape = ball.AddComponent<SphereCollider>();
        shape.radius = MiniHoopLayout.BallBaseRadius;
        shape.bounciness = 0.62f;
        shape.friction = 0.6f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = MiniHoopLayout.BallMass;
        body.angularDrag = 0.4f;
        body.drag = MiniHoopLayout.BallDrag;
        body.continuous = true;
        var spin = ball.AddComponent<BallLook>();
        spin.body = body;
        spin.look = renderer;

        var streak = r.CreateObject("Trail", ball.transform);
        var trailRenderer = streak.AddComponent<TrailRenderer>();
        trailRenderer.time = 0.35f;
        trailRenderer.startWidth = MiniHoopLayout.BallRadius * 1.4f;
        trailRenderer.color = new Color(1f, 0.85f, 0.45f, 0.7f);
        var trail = ball.AddComponent(new BallTrailController { trail = streak, trailRenderer = trailRenderer });
        ball.AddComponent(new Ball
        {
            trail = trail,
            hitWoodAudioSource = Source(ball, SoundBank.Bounce),
            throwAudio = Source(ball, SoundBank.Whoosh),
            scoreAudio = Source(ball, SoundBank.Swish),
            dunkAudio = Source(ball, SoundBank.Dunk),
            dieEffectTemplate = burst,
            pieceOfBallsTemplate = chips,
            materials = looks,
            listener = listener,
        });
        return ball;
    }

    private static AudioSource Source(GameObject ball, AudioClip clip)
    {
        // Each clip gets a source of its own, so starting one sound need not replace the clip of
        // another.
        var source = ball.AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// Returns a recipe that captures the arguments, so one method serves both the puff and the
    /// chips. Particles live 0.7 seconds and the object 1.2, which lets the burst fade out before
    /// its owner goes.
    /// </summary>
    private static Prefab Puff(string name, Color color, int count, float speed, float size) => new(name, r =>
    {
        var obj = r.CreateObject(name);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.burstOnEnable = count;
        emitter.lifetime = 0.7f;
        emitter.startSpeed = speed;
        emitter.startSize = size;
        emitter.endSize = size * 0.3f;
        emitter.spread = 1f;
        emitter.startColor = color;
        emitter.endColor = color.WithAlpha(0f);
        emitter.acceleration = new Vector3(0f, -12f, 0f);
        obj.AddComponent(new DestroyMe { aliveTime = 1.2f });
        return obj;
    });
}
