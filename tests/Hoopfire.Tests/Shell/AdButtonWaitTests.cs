/*
 * Drives the game-over and mini hoop screens through GameSceneRig and checks what their watch-ad
 * buttons say and do. Each test reads the caption first, then clicks the button and steps the game
 * so that the result can appear. In the game-over test the two results exclude each other: either
 * the match is paused for an ad, or a notice gives an explanation and later clears.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Shell;

/// <summary>The watch-ad buttons while an ad can be shown, while the ads rest, and with no ads at all.</summary>
public sealed class AdButtonWaitTests
{
    [Theory]
    [InlineData(ScriptedAdOutcome.Complete, 0f, "+2 BALLS (WATCH AD)", true)]
    [InlineData(ScriptedAdOutcome.Complete, 600f, "+2 BALLS (AD IN 10:00)", false)]
    [InlineData(ScriptedAdOutcome.Complete, 61.5f, "+2 BALLS (AD IN 1:02)", false)]
    [InlineData(ScriptedAdOutcome.Off, 0f, "+2 BALLS (NO ADS)", false)]
    public void TheButtonSaysWhenNoAdCanPlayAndAPressThenExplains(ScriptedAdOutcome ads, float restSeconds, string caption, bool plays)
    {
        var rig = new GameSceneRig(1, ads: ads);
        rig.WaitForPlay();
        rig.Match.GameOver();
        rig.Host.StepSeconds(1.5f);
        // The rest is set after the 1.5 s wait, so only the next frame eats into it. The caption
        // rounds up to whole seconds: 61.5 s less one frame leaves about 61.48 s, which reads
        // 1:02.
        SimpleAdStatics.nextTimeShowVideo = rig.Runtime.Time.time + restSeconds;
        rig.Host.Step();
        var button = rig.Runtime.Find("ExtraBallBtn")!;
        var notice = rig.Runtime.Find("AdWaitNotice")!.GetComponent<Text>()!;

        Assert.Equal(caption, button.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        Click(rig, button);
        rig.Host.StepSeconds(1f);

        Assert.Equal(plays, rig.Match.gameState == GameState.Paused);
        Assert.Equal(!plays, notice.text.Length > 0);
        rig.Host.StepSeconds(3f);
        Assert.Equal("", notice.text);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Complete, "WATCH AD TO PLAY", false)]
    [InlineData(ScriptedAdOutcome.Off, "NO ADS", true)]
    public void TheMiniHoopsAdButtonSaysWhenThereAreNoAds(ScriptedAdOutcome ads, string caption, bool explains)
    {
        var now = new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);
        // The stored ticks put the next play one hour after the rig's fixed clock, so the result
        // does not depend on the real time of day.
        var rig = new GameSceneRig(1, now: now, ads: ads, stored: s => s.SetString("NextTimePlayMiniHoop", now.AddHours(1).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        rig.Runtime.Scenes.LoadScene("MiniHoop");
        rig.Host.StepSeconds(1f);
        var button = rig.Runtime.Find("WatchAdBtnOnAvailablePn")!;
        var notice = rig.Runtime.Find("WatchAdBtnOnAvailablePnNotice")!.GetComponent<Text>()!;

        Assert.Equal(caption, button.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        Click(rig, button);
        rig.Host.Step();

        Assert.Equal(explains, notice.text.Length > 0);
    }

    private static void Click(GameSceneRig rig, GameObject button)
    {
        var area = UiLayout.ScreenRect(button.GetComponent<RectTransform>()!);
        var middle = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        // Press and release each get a frame of their own, so the game sees the button go down
        // before it comes up.
        rig.Host.Press(middle.X, middle.Y);
        rig.Host.Step();
        rig.Host.Release(middle.X, middle.Y);
        rig.Host.Step();
    }
}
