using Hoopfire.Engine.Core;
using Hoopfire.Run;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The game's scenes by name.</summary>
public static class SceneCatalog
{
    /// <summary>The first scene; it is never loaded by name.</summary>
    public const string Boot = "Boot";

    /// <summary>Scenes that can be loaded by name or started from the command line.</summary>
    public static IReadOnlyList<string> PlayableScenes { get; } = ["Menu", "Game", "Shop", "MiniHoop"];

    public static void Register(Runtime runtime, SceneContext context)
    {
        runtime.Scenes.Register(Boot, r => BootScene.Build(r, context));
        runtime.Scenes.Register("Menu", r => WithAds(r, context, MenuScene.Build));
        runtime.Scenes.Register("Game", r => WithAds(r, context, GameScene.Build));
        runtime.Scenes.Register("Shop", r => WithAds(r, context, (s, _) => ShopScene.Build(s)));
        runtime.Scenes.Register("MiniHoop", r => WithAds(r, context, (s, _) => MiniHoopScene.Build(s)));
    }

    // The boot scene starts the ad service and the run's sounds; a run that starts in another scene starts them
    // there, so the "watch ad" buttons and the clicks work however the game was started.
    private static void WithAds(Runtime r, SceneContext context, Action<Runtime, SceneContext> build)
    {
        if (SimpleAdManager.instance is not { IsAlive: true })
        {
            BootScene.BuildAdManager(r, context);
        }

        if (r.FindObjectOfType<ButtonClickSound>() is null)
        {
            BootScene.BuildSpeaker(r);
        }

        build(r, context);
    }
}
