using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Turns physical balls into match balls: the ball component, its trail, its sounds and who hears it.</summary>
public sealed class GameBalls(Material[] skins, Prefab dieEffect, Prefab pieces, IBallListener? listener)
{
    /// <summary>The ball template for bonus and second-chance balls, standing at the middle of the rack.</summary>
    public Prefab Template()
    {
        var prefab = new Prefab("BonusBall", r =>
        {
            var ball = BallFactory.Create(r, "BonusBall", CourtLayout.RackBall(3), skins[0]);
            Equip(ball);
            return ball;
        })
        {
            Position = CourtLayout.RackBall(3) + new System.Numerics.Vector3(0, 0.4f, 0),
        };
        return prefab;
    }

    /// <summary>Adds the match behaviour to a physical ball.</summary>
    public Ball Equip(GameObject ball)
    {
        var trailObject = ball.transform.Find("Trail")!.gameObject;
        var trail = ball.AddComponent<BallTrailController>();
        trail.trail = trailObject;
        trail.trailRenderer = trailObject.GetComponent<TrailRenderer>()!;
        var (wood, thrown, score, dunk) = GameSounds.ForBall(ball);
        var component = ball.AddComponent<Ball>();
        component.trail = trail;
        component.hitWoodAudioSource = wood;
        component.throwAudio = thrown;
        component.scoreAudio = score;
        component.dunkAudio = dunk;
        component.dieEffectTemplate = dieEffect;
        component.pieceOfBallsTemplate = pieces;
        component.materials = skins;
        component.listener = listener;
        return component;
    }
}
