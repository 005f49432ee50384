/*
 * Checks which scene follows which, and after how long, when the boot loader, the menu buttons and
 * the fade do their work. The constructor registers bare target scenes holding one root object
 * each; a test then starts its own scene with the components it needs and steps frames by hand.
 * Active tells which scene is current, and the Animator returned by Fade lets a test see the
 * FadeOut trigger. Game mode is static, so it outlives a scene and a test.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class SceneFlowTests
{
    private readonly RuntimeFixture f = new();

    public SceneFlowTests()
    {
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
        foreach (var name in new[] { "Menu", "Game", "Shop", "MiniHoop" })
        {
            f.Runtime.Scenes.Register(name, r => r.CreateObject(name + "Root"));
        }
    }

    private string Active => f.Runtime.Scenes.ActiveScene!.name;

    private static Animator Fade(Runtime r, string after = "")
    {
        var overlay = r.CreateObject("Fade");
        var animator = overlay.AddComponent<Animator>();
        overlay.AddComponent<SceneFading>().loadSceneNameAfterFadeOut = after;
        return animator;
    }

    [Fact]
    public void TheBootSceneFadesAfterMoreThanThreeSecondsAndShowsTheMenuAfterMoreThanFour()
    {
        Animator? fade = null;
        f.Start("Boot", r =>
        {
            fade = Fade(r);
            r.CreateObject("Loader").AddComponent<StartGameLoadding>();
        });
        var fadeFiredAt = new List<float>();
        var elapsed = 0f;
        // The 10 second limit ends the loop, and fails the test, if the menu never comes.
        while (Active == "Boot" && elapsed < 10f)
        {
            f.Host.Step();
            elapsed += 1f / 60f;
            // Consuming the trigger clears it, so a second entry in the list would mean that it
            // was fired twice.
            if (fade!.ConsumeTrigger("FadeOut"))
            {
                fadeFiredAt.Add(elapsed);
            }
        }

        Assert.Single(fadeFiredAt);
        // The window of two and a half frames, about 0.042 s, leaves room for the frame on which
        // the timer passes its limit and for rounding in the summed time.
        Assert.InRange(fadeFiredAt[0], 3f, 3f + 2.5f / 60f);
        Assert.InRange(elapsed, 4f, 4f + 2.5f / 60f);
        Assert.Equal("Menu", Active);
    }

    [Theory]
    [InlineData(new[] { "Classic" }, 0, "Classic")]
    [InlineData(new[] { "Arcade" }, 1, "Arcade")]
    [InlineData(new[] { "Arcade", "Shop" }, 1, "Shop")]
    [InlineData(new[] { "Classic", "Shop" }, 0, "Shop")]
    public void TheMenuButtonsSetTheModeAndSendTheCameraToTheirStation(string[] presses, int mode, string station)
    {
        // Starts from the other mode, so a press that sets nothing fails: for mode 1 the value
        // begins at 0. The Shop press must then leave the mode chosen before it.
        Statics.GameMode = 1 - mode;
        SceneController? controller = null;
        ActionCamera? camera = null;
        f.Start("Menu", r =>
        {
            Fade(r);
            camera = r.CreateObject("Main Camera").AddComponent<ActionCamera>();
            camera.classicModePos = Station(r, "Classic", -50);
            camera.arcadeModePos = Station(r, "Arcade", 50);
            camera.shopModePos = Station(r, "Shop", 100);
            controller = r.CreateObject("Navigation").AddComponent<SceneController>();
        });
        f.Host.Step();

        foreach (var press in presses)
        {
            // The row's text is the method's name, so renaming a button method breaks this at run
            // time, not at compile time. The frame after each press lets the camera take up its
            // new target.
            typeof(SceneController).GetMethod(press)!.Invoke(controller, null);
            f.Host.Step();
        }

        Assert.Equal(mode, Statics.GameMode);
        Assert.Equal(station, camera!.target!.gameObject.name);
    }

    private static Transform Station(Runtime r, string name, float x)
    {
        var station = r.CreateObject(name).transform;
        station.position = new Vector3(x, 0, 0);
        return station;
    }

    [Fact]
    public void AMenuButtonFadesAtOnceAndTheMatchAppearsAfterMoreThanASecond()
    {
        SceneController? controller = null;
        Animator? fade = null;
        f.Start("Menu", r =>
        {
            fade = Fade(r);
            controller = r.CreateObject("Navigation").AddComponent<SceneController>();
        });
        f.Host.Step();

        controller!.Arcade();
        // No frame has passed since the press, so the trigger must be fired inside Arcade itself.
        Assert.True(fade!.ConsumeTrigger("FadeOut"));
        Assert.Equal(1, Statics.GameMode);
        // The two steps bracket the one second delay: at 0.95 s the menu is still there, at 1.05 s
        // the match has replaced it.
        f.Host.StepSeconds(0.95f);
        Assert.Equal("Menu", Active);
        f.Host.StepSeconds(0.1f);
        Assert.Equal("Game", Active);
    }

    [Theory]
    [InlineData("", "Boot")]
    [InlineData("Menu", "Menu")]
    public void TheEndOfTheFadeLoadsOnlyANamedScene(string after, string expected)
    {
        SceneFading? fading = null;
        f.Start("Boot", r => fading = Fade(r, after).GetComponent<SceneFading>());
        f.Host.Step();

        // Called directly in place of the animation's end; the frame after it lets a requested
        // load take effect.
        fading!.DidFadeOut();
        f.Host.Step();

        Assert.Equal(expected, Active);
    }

    [Theory]
    [InlineData("Menu", "Menu")]
    [InlineData("MiniHoop", "MiniHoop")]
    [InlineData("LoadScene", "Shop")]
    public void TheImmediateExitsSwitchAtTheNextFrame(string button, string expected)
    {
        SceneController? controller = null;
        f.Start("Game", r => controller = r.CreateObject("Navigation").AddComponent<SceneController>());
        f.Host.Step();

        // LoadScene takes the scene's name, so it can't go through the parameterless call used for
        // the other two.
        if (button == "LoadScene")
        {
            controller!.LoadScene("Shop");
        }
        else
        {
            typeof(SceneController).GetMethod(button)!.Invoke(controller, null);
        }

        // The request alone must not switch scenes: the code that made it still runs in the old
        // one until the next frame.
        Assert.Equal("Game", Active);
        f.Host.Step();
        Assert.Equal(expected, Active);
    }
}
