using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Tests.Match;

/// <summary>Builds ball objects the way the scenes do: tag, body, sphere, trail, sounds, skins and burst templates.</summary>
internal sealed class BallKit
{
    public const float Radius = 0.25f;

    public BallKit(int skins = 6)
    {
        for (var i = 0; i < skins; i++)
        {
            Skins.Add(new Material("Skin" + i));
        }
    }

    public List<Material> Skins { get; } = [];

    public Prefab DieEffect { get; } = new("DieEffect", r => r.CreateObject("DieEffect"));

    public Prefab Pieces { get; } = new("PieceOfBalls", r => r.CreateObject("PieceOfBalls"));

    /// <summary>A template whose copies are balls named "Ball" standing where the template says.</summary>
    public Prefab Template(Vector3 position, bool kinematic) =>
        new("Ball", r => Create(r, "Ball", Vector3.Zero, kinematic).gameObject) { Position = position };

    public Ball Create(Runtime r, string name, Vector3 position, bool kinematic)
    {
        var obj = r.CreateObject(name);
        obj.tag = "Ball";
        obj.transform.position = position;
        obj.AddComponent(new Rigidbody { isKinematic = kinematic, continuous = true });
        obj.AddComponent(new SphereCollider { radius = Radius, bounciness = 0.6f });
        obj.AddComponent(new MeshRenderer { material = Skins[0] });
        var streak = r.CreateObject(name + "Trail", obj.transform);
        var trail = obj.AddComponent(new BallTrailController { trail = streak, trailRenderer = streak.AddComponent<TrailRenderer>() });
        return obj.AddComponent(new Ball
        {
            trail = trail,
            hitWoodAudioSource = obj.AddComponent<AudioSource>(),
            throwAudio = obj.AddComponent<AudioSource>(),
            scoreAudio = obj.AddComponent<AudioSource>(),
            dunkAudio = obj.AddComponent<AudioSource>(),
            dieEffectTemplate = DieEffect,
            pieceOfBallsTemplate = Pieces,
            materials = [.. Skins],
        });
    }
}
