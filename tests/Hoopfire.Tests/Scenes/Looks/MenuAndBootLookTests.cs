/*
 * Opens the Menu and Boot scenes through SceneLookRig on a fixed day and checks what they show.
 * The rig has already activated the scene and stepped one frame when its constructor returns, so
 * saved values the menu should display are written in the rig's before callback. Later states are
 * reached by stepping the host.
 */
using Hoopfire.Court;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes.Looks;

public sealed class MenuAndBootLookTests
{
    /// <summary>
    /// With choice -1 the day decides, while choice 0 keeps the plain court even in October. The
    /// December court is decorated yet keeps the classic floor, so decoration and floor are checked
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(2026, 10, 20, -1, true, "HalloweenFloor")]
    [InlineData(2026, 12, 20, -1, true, "ClassicFloor")]
    [InlineData(2026, 6, 15, -1, false, "ClassicFloor")]
    [InlineData(2026, 10, 20, 0, false, "ClassicFloor")]
    public void TheMenuCourtWearsTheSeasonTheMatchWould(int year, int month, int day, int choice, bool decorated, string floor)
    {
        var rig = new SceneLookRig("Menu", new DateTime(year, month, day, 20, 0, 0, DateTimeKind.Local), choice);
        rig.Host.Step();

        // Despite its name, this object is expected to be active in the Halloween case as well.
        Assert.Equal(decorated, rig.Runtime.FindObjectOfType<SeasonSkinManager>()!.chrismasSkin.activeSelf);
        Assert.Equal(floor, rig.Component<MeshRenderer>("CourtPlane").material!.name);
    }

    [Fact]
    public void TheMenuBoardShowsTheRecordsAndTheModeButtonsTheirBestScores()
    {
        // The three records differ from one another, so a board showing the wrong one fails.
        var rig = new SceneLookRig("Menu", new DateTime(2026, 6, 15, 20, 0, 0, DateTimeKind.Local), before: _ =>
        {
            PrefsUtil.SetBestTimer(212);
            PrefsUtil.SetBestArcade(48);
            PrefsUtil.SetCoin(1500);
        });

        string Board(string name) => rig.Component<TextMesh>(name).text;
        Assert.Equal(["HOOPFIRE", "CLASSIC", "212", "COINS", "1500", "ARCADE", "48"], new[] { Board("MessageBoardText"), Board("ScoreBoardCaption"), Board("ScoreBoardText"), Board("TargetBoardCaption"), Board("TargetBoardText"), Board("ClockBoardCaption"), Board("ClockBoardText") });
        Assert.Equal(("212", "48"), (rig.Component<Text>("ClassicHighScoreText").text, rig.Component<Text>("ArcadeHighScoreText").text));
    }

    [Fact]
    public void TheBootScreenOpensFromBlackAndItsBarFillsOverTheBootTime()
    {
        var rig = new SceneLookRig("Boot", new DateTime(2026, 6, 15, 20, 0, 0, DateTimeKind.Local));
        var cover = rig.Component<Image>("Fade");
        var fill = rig.Component<Image>("LoadingFill");
        // Read after the rig's single opening step, before more time passes, so it is the cover's
        // opacity at the very start.
        var opening = cover.color.a;

        rig.Host.StepSeconds(0.7f);
        var opened = (cover.color.a, fill.fillAmount);
        // This brings the stepped time to about 3.2 seconds, when the bar must be at least nine
        // tenths full.
        rig.Host.StepSeconds(2.5f);
        var later = fill.fillAmount;

        Assert.True(opening > 0.9f, "the first frame is not black: " + opening);
        Assert.Equal(0f, opened.a);
        Assert.InRange(opened.fillAmount, 0.2f, 0.5f);
        Assert.InRange(later, 0.9f, 1f);
    }
}
