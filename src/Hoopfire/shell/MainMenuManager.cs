using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>The menu scene's controller: best scores, the leaderboard options panel and the mini-hoop label.</summary>
public sealed class MainMenuManager : Component
{
    private const string PrizeText = "win cool prizes";

    public Text? classicHighScoreText;

    public Text? arcadeHighScoreText;

    public GameObject? menuCanvas;

    public GameObject? leaderboardOptionCanvas;

    /// <summary>The label on the mini-hoop entry.</summary>
    public Text? miniHoopTimeLbl;

    // The whole second the countdown label shows, so the text is rebuilt only when it changes.
    private long shownCountdownSecond = long.MinValue;

    /// <inheritdoc/>
    public override void Start()
    {
        menuCanvas?.SetActive(true);
        leaderboardOptionCanvas?.SetActive(false);
        if (classicHighScoreText is not null)
        {
            classicHighScoreText.text = PrefsUtil.GetBestTimer().ToString(CultureInfo.InvariantCulture);
        }

        if (arcadeHighScoreText is not null)
        {
            arcadeHighScoreText.text = PrefsUtil.GetBestArcade().ToString(CultureInfo.InvariantCulture);
        }

        if (Statics.ScoreAfterQuitGameIntergrupt >= 0)
        {
            Statics.ScoreAfterQuitGameIntergrupt = -1;
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (miniHoopTimeLbl is null)
        {
            return;
        }

        if (PrefsUtil.IsAvailableToPlayMiniHoop() || PrefsUtil.IsAvailableToWatchAdsForMiniHoop())
        {
            miniHoopTimeLbl.text = PrizeText;
            shownCountdownSecond = long.MinValue;
            return;
        }

        var second = (PrefsUtil.GetNextTimePlayMiniHoop() - PrefsUtil.Clock.Now.Ticks) / TimeSpan.TicksPerSecond;
        if (second != shownCountdownSecond)
        {
            shownCountdownSecond = second;
            miniHoopTimeLbl.text = DateTimeUtils.GetAvailableMiniHoopGameTime();
        }
    }

    /// <inheritdoc/>
    public override void OnDestroy()
    {
        Runtime.Log("UnloadUnusedAssets");
        Runtime.UnloadUnusedAssets();
    }

    /// <summary>Swaps the menu panel for the leaderboard options.</summary>
    public void ShowLeaderBoardOptions()
    {
        Zoom(leaderboardOptionCanvas, true);
        Zoom(menuCanvas, false);
    }

    /// <summary>Swaps the leaderboard options back for the menu panel.</summary>
    public void CloseLeaderboardOption()
    {
        Zoom(leaderboardOptionCanvas, false);
        Zoom(menuCanvas, true);
    }

    public void HideMainMenu() => menuCanvas?.SetActive(false);

    // Each panel's own appearance animation grows it back from zero.
    private static void Zoom(GameObject? panel, bool show)
    {
        if (panel is null)
        {
            return;
        }

        panel.transform.localScale = Vector3.Zero;
        panel.SetActive(show);
    }
}
