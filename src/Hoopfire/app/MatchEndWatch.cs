using Hoopfire.Engine.Core;
using Hoopfire.Match;

namespace Hoopfire.App;

/// <summary>
/// Ends a headless autoplayed run when its match is over for good: the match stands at its game over with no
/// second chance left to take (the panel no longer offers one), or the game over has stood so long that no ad
/// is going to bring one.
/// </summary>
public sealed class MatchEndWatch(Runtime runtime)
{
    /// <summary>
    /// Game seconds a game over may stand before the run gives up waiting: well past the autoplayer's pause, a
    /// house ad and the resume that a granted second chance takes.
    /// </summary>
    public const float PatienceSeconds = 20f;

    private float overSince = float.NaN;

    /// <summary>True once the match was found over for good; the runtime has been asked to quit.</summary>
    public bool Ended { get; private set; }

    /// <summary>Looks at the match; the host calls it once a frame.</summary>
    public void Check()
    {
        if (Ended || Singleton.Live(GameManager.instance) is not { } match)
        {
            return;
        }

        if (match.gameState != GameState.GameOver)
        {
            overSince = float.NaN;
            return;
        }

        var now = runtime.Time.time;
        overSince = float.IsNaN(overSince) ? now : overSince;
        if (!match.SecondChanceButton.activeSelf || now - overSince >= PatienceSeconds)
        {
            Ended = true;
            runtime.Quit();
        }
    }
}
