using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

public static partial class EffectPrefabs
{
    /// <summary>Seconds the burst of a dying ball and its pieces stay shown.</summary>
    public const float DeathSeconds = 1.5f;

    private const int ShellPieces = 7;

    /// <summary>The puff of a ball that bursts: orange dust and a few bright flecks, gone after a moment. Its copies are pooled.</summary>
    public static Prefab DieEffect()
    {
        return new Prefab("DieEffect", r =>
        {
            var root = r.CreateObject("DieEffect");
            var dust = r.CreateObject("Dust", root.transform).AddComponent<ParticleEmitter>();
            dust.burstOnEnable = 36;
            dust.lifetime = 0.75f;
            dust.startSpeed = 3.5f;
            dust.startSize = 0.6f;
            dust.endSize = 1.7f;
            dust.spread = 1f;
            dust.emitRadius = CourtLayout.BallRadius * 0.6f;
            dust.acceleration = new Vector3(0, 1.5f, 0);
            dust.startColor = new Color(1f, 0.55f, 0.15f, 0.9f);
            dust.endColor = new Color(0.45f, 0.2f, 0.08f, 0f);
            dust.maxParticles = 36;

            var flecks = r.CreateObject("Flecks", root.transform).AddComponent<ParticleEmitter>();
            flecks.burstOnEnable = 18;
            flecks.lifetime = 0.45f;
            flecks.startSpeed = 7f;
            flecks.startSize = 0.2f;
            flecks.spread = 0.9f;
            flecks.acceleration = new Vector3(0, -12f, 0);
            flecks.startColor = new Color(1f, 0.9f, 0.5f);
            flecks.endColor = new Color(1f, 0.4f, 0.05f, 0f);
            flecks.maxParticles = 18;

            root.AddComponent<HideMe>().aliveTime = DeathSeconds;
            return root;
        })
        {
            Pooled = true,
        };
    }

    /// <summary>
    /// The shell of a ball that bursts: curved chips wearing the ball's look fly out, bounce on the court and
    /// shrink away. Without a look the classic orange ball's is used. Its copies are pooled.
    /// </summary>
    public static Prefab PieceOfBalls(Material? look = null)
    {
        var shell = look ?? new Material("BallShell") { mainTexture = BallSkins.Texture(0) };
        var chip = MeshFactory.Sphere(CourtLayout.BallRadius * 0.5f, 12);
        return new Prefab("PieceOfBalls", r =>
        {
            var root = r.CreateObject("PieceOfBalls");
            var pieces = new Transform[ShellPieces];
            var launch = new Vector3[ShellPieces];
            for (var i = 0; i < ShellPieces; i++)
            {
                var (sin, cos) = PortableMath.SinCos(i * MathF.Tau / ShellPieces);
                var piece = SceneKit.Prop(r, "Piece" + i, root.transform, chip, shell, Vector3.Zero);
                piece.transform.localScale = new Vector3(1f, 0.38f, 0.8f + 0.1f * (i % 3));
                pieces[i] = piece.transform;
                launch[i] = new Vector3(cos * 4.2f, 6.5f + 1.5f * (i % 2), sin * 4.2f);
            }

            var debris = root.AddComponent<EffectDebris>();
            debris.pieces = pieces;
            debris.launch = launch;
            debris.groundDrop = CourtLayout.BallRadius * 0.8f;
            debris.lifetime = DeathSeconds - 0.1f;
            debris.shrinkFrom = 0.6f;
            root.AddComponent<HideMe>().aliveTime = DeathSeconds;
            return root;
        })
        {
            Pooled = true,
        };
    }
}
