using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>The match scene: the court, the hoop, the scoreboard and the match's controllers.</summary>
public static class GameScene
{
    /// <summary>Builds the scene's objects in order.</summary>
    public static void Build(Runtime runtime, SceneContext context)
    {
        _ = context;
        var looks = BallSkins.Materials();
        CourtBuilder.Build(runtime, [looks[0], looks[0], looks[0], looks[0], looks[0]]);
    }
}
