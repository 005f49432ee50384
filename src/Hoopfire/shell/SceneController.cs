using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>The menu's navigation: picks the match mode, glides the camera and loads the next scene.</summary>
public sealed class SceneController : Component
{
    private const float MinLoadTime = 1f;

    /// <summary>The main camera's glide to the mode stations; found when created unless the scene set it.</summary>
    public ActionCamera? actionCamera;

    /// <summary>The scene's fade; found when created unless the scene set it.</summary>
    public SceneFading? sceneFading;

    /// <inheritdoc/>
    public override void Awake()
    {
        sceneFading ??= Runtime.FindObjectOfType<SceneFading>();
        actionCamera ??= Runtime.FindObjectOfType<ActionCamera>();
    }

    /// <summary>Starts a Classic match.</summary>
    public void Classic()
    {
        actionCamera?.MoveToClassicMode();
        Play(0);
    }

    /// <summary>Starts an Arcade match.</summary>
    public void Arcade()
    {
        actionCamera?.MoveToArcadeMode();
        Play(1);
    }

    /// <summary>Starts a match of the mode with that number in the list of match rules.</summary>
    public void Play(int mode)
    {
        Statics.GameMode = mode;
        LoadGameSceneAsync("Game");
    }

    /// <summary>Opens the shop; the match mode stays as it was.</summary>
    public void Shop()
    {
        actionCamera?.MoveToShopScene();
        LoadGameSceneAsync("Shop");
    }

    /// <summary>Back to the menu at once.</summary>
    public void Menu() => LoadScene("Menu");

    /// <summary>Opens the mini-hoop game at once.</summary>
    public void MiniHoop() => LoadScene("MiniHoop");

    /// <summary>Loads a scene at once.</summary>
    public void LoadScene(string name) => Runtime.Scenes.LoadScene(name);

    /// <summary>Loads a scene in the background behind the fade, shown after more than a second.</summary>
    public void LoadGameSceneAsync(string scene) => StartCoroutine(BackgroundSceneLoad.Run(Runtime, scene, MinLoadTime, sceneFading));
}
