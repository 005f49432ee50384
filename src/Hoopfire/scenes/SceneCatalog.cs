using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>The game's scenes by name.</summary>
public static class SceneCatalog
{
    /// <summary>The first scene; it is never loaded by name.</summary>
    public const string Boot = "Boot";

    /// <summary>Scenes that can be loaded by name or started from the command line.</summary>
    public static IReadOnlyList<string> PlayableScenes { get; } = ["Menu", "Game", "Shop", "MiniHoop"];

    /// <summary>Registers every scene's builder with the runtime.</summary>
    public static void Register(Runtime runtime, SceneContext context)
    {
        runtime.Scenes.Register(Boot, r => BootScene.Build(r, context));
        runtime.Scenes.Register("Menu", r => MenuScene.Build(r, context));
        runtime.Scenes.Register("Game", r => GameScene.Build(r, context));
        runtime.Scenes.Register("Shop", ShopScene.Build);
        runtime.Scenes.Register("MiniHoop", MiniHoopScene.Build);
    }
}
