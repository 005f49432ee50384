using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>Builds match balls with the scenes' own builders, for fixtures that need a ball without the court.</summary>
internal sealed class BallKit
{
    public Material[] Skins { get; } = BallSkins.Materials();

    public Ball Create(Runtime r, string name, Vector3 position, bool kinematic, IBallListener? listener = null)
    {
        var balls = new GameBalls(Skins, EffectPrefabs.DieEffect(), EffectPrefabs.PieceOfBalls(), listener);
        var ball = BallFactory.Create(r, name, position, Skins[0]);
        ball.GetComponent<Rigidbody>()!.isKinematic = kinematic;
        return balls.Equip(ball);
    }
}
