/*
 * Plays the desktop game on a headless rig and checks what an Escape press does to the open panel,
 * the active scene and the quit request. Each test brings a scene to the wanted state, calls Esc,
 * then reads that state back. Clicks go in by screen position: Click finds an object by name
 * through FindAnywhere, works out the middle of its rectangle and presses there. Input and loads
 * are followed by steps of the rig's host, because frames run when it is stepped.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Shell;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Shell;

/// <summary>Esc on the desktop: every panel closes with it, the shop and the mini-hoop game go back to the menu, the menu asks before quitting.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own rig.
    /// </summary>
    private readonly GameSceneRig rig = new(1);

    private Runtime Runtime => rig.Runtime;

    private string Scene => Runtime.Scenes.ActiveScene!.name;

    /// <summary>Each menu panel, opened as a player opens it, and the object that shows it.</summary>
    [Theory]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("LeaderboardButton", "LeaderboardOptions")]
    [InlineData("MoreGamesButton", "MoreGamesPanel")]
    [InlineData("QuitButton", "QuitConfirmPanel")]
    [InlineData(null, "RatePanel")]
    public void EscClosesEachMenuPanelAndStaysOnTheMenu(string? openButton, string panelName)
    {
        OpenMenu();
        // Looked up while it may still be hidden, so the same reference serves before, during and
        // after the panel is open.
        var panel = FindAnywhere(panelName);
        // The rate panel's row names no button; RateApp is asked for it directly instead.
        if (openButton is null)
        {
            Runtime.FindObjectOfType<RateApp>()!.ShowRateConfirm();
        }
        else
        {
            Click(openButton);
        }

        // The panel has to be seen open here, or the check after Esc would also pass for one that
        // never opened.
        rig.Host.StepSeconds(1f);
        Assert.True(panel.activeInHierarchy, panelName + " did not open");

        Esc();

        Assert.False(panel.activeInHierarchy, panelName + " is still open");
        Assert.Equal("Menu", Scene);
        Assert.True(Runtime.Find("MainMenu")!.activeInHierarchy);
        Assert.False(Runtime.QuitRequested);
    }

    [Fact]
    public void OnTheMenuEscAsksBeforeQuittingAndEXITAsksToo()
    {
        OpenMenu();
        var question = FindAnywhere("QuitConfirmPanel");

        // With nothing open Esc brings up the question, and a second Esc takes it away again;
        // neither counts as a yes.
        Esc();
        Assert.True(question.activeInHierarchy);
        Assert.False(Runtime.QuitRequested);
        Esc();
        Assert.False(question.activeInHierarchy);

        Click("QuitButton");
        rig.Host.StepSeconds(1f);
        Assert.True(question.activeInHierarchy);
        Assert.False(Runtime.QuitRequested);
        Click("QuitYes");
        // No extra step is needed, since Click has already run two frames.
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void InTheShopEscClosesTheSlotPanelFirstThenGoesBackToTheMenu()
    {
        Runtime.Scenes.LoadScene("Shop");
        rig.Host.StepSeconds(0.5f);
        Click("1");
        rig.Host.StepSeconds(0.5f);
        // Read after the scene has loaded and run, because the controller is reached through a
        // static instance.
        var slots = ShopController.instance!.asignBallToSlotBg!;
        Assert.True(slots.activeInHierarchy);

        // One press undoes one layer: the first closes the slot panel and leaves the scene alone,
        // the second changes the scene.
        Esc();
        Assert.False(slots.activeInHierarchy);
        Assert.Equal("Shop", Scene);

        Esc();
        Assert.Equal("Menu", Scene);
    }

    [Fact]
    public void InTheMiniHoopGameEscGoesBackToTheMenu()
    {
        Runtime.Scenes.LoadScene("MiniHoop");
        rig.Host.StepSeconds(1f);

        Esc();

        Assert.Equal("Menu", Scene);
    }

    [Fact]
    public void InAMatchEscOpensAndClosesTheQuitQuestionThenLeavesTheGameOverPanelForTheMenu()
    {
        rig.WaitForPlay();
        Esc();
        Assert.True(rig.Match.IsConfirmingQuit);
        Esc();
        Assert.False(rig.Match.IsConfirmingQuit);
        Assert.Equal(GameState.Playing, rig.Match.gameState);

        rig.Match.GameOver();
        // Gives the game-over panel a second and a half to come up, so that Esc meets the panel
        // and not the running match.
        rig.Host.StepSeconds(1.5f);
        Esc();

        Assert.Equal("Menu", Scene);
    }

    [Fact]
    public void EscOnTheSecondChancePauseResumesPlay()
    {
        rig.WaitForPlay();
        rig.Match.GameOver();
        // Granting the reward after the match has ended leaves it paused a second later, which is
        // the state Esc must turn back into play.
        rig.Match.DidGetExtraTimeReward();
        rig.Host.StepSeconds(1f);
        Assert.Equal(GameState.Paused, rig.Match.gameState);

        Esc();

        Assert.Equal(GameState.Playing, rig.Match.gameState);
        Assert.Equal("Game", Scene);
    }

    [Fact]
    public void EscClosesAPlayingHouseAdBeforeAnythingUnderIt()
    {
        OpenMenu();
        var overlay = HouseAdOverlay.Build(Runtime);
        overlay.Play("Rewarded_Android", new SilentShowListener());
        rig.Host.StepSeconds(1f);
        Assert.True(overlay.IsPlaying);

        Esc();

        Assert.False(overlay.IsPlaying);
        // Had the press gone through to the menu as well, the quit question would now be open,
        // since Esc on a bare menu opens it.
        Assert.False(FindAnywhere("QuitConfirmPanel").activeInHierarchy);
    }

    /// <summary>
    /// Satisfies Play, which takes a listener; the test reads the overlay's own state, so the calls
    /// are dropped.
    /// </summary>
    private sealed class SilentShowListener : IAdsShowListener
    {
        public void OnAdsShowFailure(string placementId, AdsShowError error, string message)
        {
        }

        public void OnAdsShowStart(string placementId)
        {
        }

        public void OnAdsShowClick(string placementId)
        {
        }

        public void OnAdsShowComplete(string placementId, AdsShowCompletionState completionState)
        {
        }
    }

    private void OpenMenu()
    {
        Runtime.Scenes.LoadScene("Menu");
        rig.Host.StepSeconds(1f);
    }

    private void Esc()
    {
        // Two frames follow the key, so callers can check the outcome, a scene change included,
        // straight away.
        rig.Host.PressKey(Key.Escape);
        rig.Host.Step(2);
    }

    private void Click(string name)
    {
        // The object must carry a RectTransform. The middle is the corner plus half the size: X
        // 100 and width 60 give 130. Press and release fall in separate frames at the same point,
        // so the interface sees a full click there.
        var rect = FindAnywhere(name).GetComponent<RectTransform>()!;
        var area = UiLayout.ScreenRect(rect);
        var middle = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        rig.Host.Press(middle.X, middle.Y);
        rig.Host.Step();
        rig.Host.Release(middle.X, middle.Y);
        rig.Host.Step();
    }

    // Finds hidden objects too, which the runtime's own search skips.
    private GameObject FindAnywhere(string name)
    {
        // The active scene is searched before the persistent one and the first match wins, so a
        // name used twice gives the earlier object. A missing name fails the test instead of
        // returning null.
        foreach (var scene in new[] { Runtime.Scenes.ActiveScene!, Runtime.Scenes.Persistent })
        {
            foreach (var obj in scene.Objects)
            {
                if (Search(obj.transform, name) is { } found)
                {
                    return found;
                }
            }
        }

        throw new Xunit.Sdk.XunitException("No object named " + name);
    }

    /// <summary>
    /// Goes depth first, a parent before its children, and never looks at the active flag, which is
    /// how hidden objects are found. Null means that this whole branch lacks the name.
    /// </summary>
    private static GameObject? Search(Transform t, string name)
    {
        if (t.gameObject.name == name)
        {
            return t.gameObject;
        }

        foreach (var child in t.Children)
        {
            if (Search(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
