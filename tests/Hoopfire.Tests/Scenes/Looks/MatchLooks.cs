using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// The moments of a match whose texts are checked: every state the scoreboard and the match screen pass through,
/// at the height of their flashes and in both halves of the low-clock blink. Each match runs its moments in turn.
/// </summary>
internal static class MatchLooks
{
    /// <summary>
    /// Per match, its mode (0 Classic, 1 Arcade), the day it is played (seasons dress the court) and its moments: a
    /// name and the steps that lead there from the one before.
    /// </summary>
    public static IReadOnlyList<(int Mode, DateTime Day, (string Name, Action<GameSceneRig> Reach)[] Moments)> Matches { get; } =
    [
        (0, Summer,
        [
            ("countdown", rig => rig.Host.StepSeconds(1.6f)),
            ("playing", rig => Play(rig, 2f)),
            ("throw", rig =>
            {
                rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height * 0.33f, 8);
                rig.Host.StepSeconds(0.15f);
            }),
            ("quit-confirmation", rig =>
            {
                rig.Match.ConfirmQuit();
                rig.Host.StepSeconds(0.5f);
                Hover(rig, "QuitNo");
            }),
            ("dunk-streak", rig =>
            {
                rig.Match.ResumeConfirmQuit();
                Dunks(rig, 2);
            }),
            ("time-bonus", rig => Dunks(rig, 2)),
            ("hurry-lit", rig => Until(rig, () => rig.Match.boardMessageText.text == "HURRY UP", 4000, 2)),
            ("hurry-dark", rig => rig.Host.Step(15)),
            ("time-up", rig =>
            {
                Until(rig, () => rig.Match.gameOverCanvas.activeSelf, 4000, 60);
                Hover(rig, "RetryButton");
            }),
            ("second-chance", rig =>
            {
                rig.Match.DidGetExtraTimeReward();
                rig.Host.StepSeconds(0.5f);
                Hover(rig, "ResumeButton");
            }),
        ]),
        (1, Summer,
        [
            ("arcade-ready", rig => rig.Host.StepSeconds(1.6f)),
            ("arcade-start", rig => Play(rig, 0.1f)),
            ("arcade-streak", rig => Dunks(rig, 3)),
        ]),
        (0, new DateTime(2026, 10, 20, 20, 0, 0, DateTimeKind.Local),
        [
            ("halloween-playing", rig => Play(rig, 2f)),
            ("halloween-streak", rig => Dunks(rig, 3)),
        ]),
        (1, new DateTime(2026, 12, 20, 20, 0, 0, DateTimeKind.Local),
        [
            ("christmas-playing", rig => Play(rig, 2f)),
            ("christmas-streak", rig => Dunks(rig, 2)),
        ]),
    ];

    private static DateTime Summer => new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>How many moments there are in all.</summary>
    public static int Count => Matches.Sum(m => m.Moments.Length);

    private static void Play(GameSceneRig rig, float seconds)
    {
        rig.WaitForPlay();
        rig.Host.StepSeconds(seconds);
    }

    // Dunks scored as the ball reports them, the last a few frames back: the flashes are at their height.
    private static void Dunks(GameSceneRig rig, int count)
    {
        for (var i = 0; i < count; i++)
        {
            rig.Match.IncreaseScore(true);
            rig.Host.StepSeconds(i == count - 1 ? 0.07f : 0.6f);
        }
    }

    // The pointer comes to rest over a button, which lights up under it.
    private static void Hover(GameSceneRig rig, string button)
    {
        var area = UiLayout.ScreenRect(rig.Runtime.Find(button)!.GetComponent<RectTransform>()!);
        rig.Host.Move(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        rig.Host.Step(2);
    }

    private static void Until(GameSceneRig rig, Func<bool> reached, int frames, int after)
    {
        for (var i = 0; i < frames && !reached(); i++)
        {
            rig.Host.Step();
        }

        rig.Host.Step(after);
    }
}
