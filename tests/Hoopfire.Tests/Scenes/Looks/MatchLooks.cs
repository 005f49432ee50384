using Hoopfire.Match;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// The moments of a match whose texts are checked: every state the scoreboard and the match screen pass through,
/// at the height of their flashes and in both halves of the low-clock blink. Each starts from a fresh match.
/// </summary>
internal static class MatchLooks
{
    /// <summary>Name, mode (0 Classic, 1 Arcade) and the steps that bring a fresh match to the moment.</summary>
    public static IReadOnlyList<(string Name, int Mode, Action<GameSceneRig> Reach)> All { get; } =
    [
        ("countdown", 0, rig => rig.Host.StepSeconds(1.6f)),
        ("playing", 0, rig => Play(rig, 6f)),
        ("dunk-streak", 0, rig => Dunks(rig, 2)),
        ("time-bonus", 0, rig => Dunks(rig, 4)),
        ("hurry-lit", 0, rig => Hurry(rig, 0)),
        ("hurry-dark", 0, rig => Hurry(rig, 15)),
        ("time-up", 0, rig => Until(rig, () => rig.Match.gameOverCanvas.activeSelf, 3000, 1f)),
        ("quit-confirmation", 0, rig =>
        {
            Play(rig, 1f);
            rig.Match.ConfirmQuit();
            rig.Host.StepSeconds(0.5f);
        }),
        ("arcade-ready", 1, rig => rig.Host.StepSeconds(1.6f)),
        ("arcade-start", 1, rig => Play(rig, 0.1f)),
        ("arcade-streak", 1, rig => Dunks(rig, 3)),
    ];

    private static void Play(GameSceneRig rig, float seconds)
    {
        rig.WaitForPlay();
        rig.Host.StepSeconds(seconds);
    }

    // Dunks scored as the ball reports them, then a few frames: the flashes are at their height.
    private static void Dunks(GameSceneRig rig, int count)
    {
        Play(rig, 1f);
        for (var i = 0; i < count; i++)
        {
            rig.Match.IncreaseScore(true);
            rig.Host.StepSeconds(i == count - 1 ? 0.07f : 0.6f);
        }
    }

    // The clock under 10 with "HURRY UP" on the board, some frames into the blink.
    private static void Hurry(GameSceneRig rig, int frames)
    {
        rig.WaitForPlay();
        Until(rig, () => rig.Match.boardMessageText.text == "HURRY UP", 3000, 0f);
        rig.Host.Step(2 + frames);
    }

    private static void Until(GameSceneRig rig, Func<bool> reached, int frames, float after)
    {
        for (var i = 0; i < frames && !reached(); i++)
        {
            rig.Host.Step();
        }

        rig.Host.StepSeconds(after);
    }
}
