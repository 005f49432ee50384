using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>
/// Asks the player now and then to rate the game: it counts the starts of its scene and shows the rate panel
/// when the count reaches a threshold that grows with each prompt, up to a set number of prompts.
/// </summary>
public sealed class RateApp : Component
{
    private const string AttemptsKey = "RateApp_Attemps3";
    private const string OpenTimesKey = "RateApp_OpenTime3";
    private const string StoreLink = "market://details?id=";

    /// <summary>Base number of starts between prompts; multiplied by the attempt number on each start.</summary>
    public int displayAfterOpenTime = 10;

    /// <summary>Highest attempt number at which a prompt can still come.</summary>
    public int maxAttemps = 2;

    public string iosAppId = "";

    /// <summary>The game's package id in the Android store.</summary>
    public string androidAppId = "";

    /// <summary>The confirm panel with the rate and not-now buttons.</summary>
    public GameObject? ratePanel;

    /// <summary>A label on the panel.</summary>
    public Text? titleText;

    /// <summary>Empty, or a date "MM-dd-yyyy" from which the enclosing panel shows.</summary>
    public string showAfterDate = "";

    /// <summary>The prompt's enclosing panel, shown only from <see cref="showAfterDate"/> on.</summary>
    public GameObject? parentPanel;

    /// <summary>Opens the store page.</summary>
    public IUrlOpener? urlOpener;

    /// <inheritdoc/>
    public override void Awake() => ratePanel?.SetActive(false);

    /// <inheritdoc/>
    public override void Start()
    {
        var attempts = GetAttempts();
        if (attempts <= maxAttemps)
        {
            var opens = GetOpenTimes();
            displayAfterOpenTime *= attempts;
            if (opens >= 1 && opens % displayAfterOpenTime == 0)
            {
                ShowAppStoreReview();
                IncreaseAttempt();
                ResetOpenTimes();
            }

            IncreaseOpenTimes();
        }

        ApplyDateGate();
    }

    public void ShowRateConfirm() => ratePanel?.SetActive(true);

    /// <summary>Opens the game's store page, then hides the rate panel if it shows.</summary>
    public void Rate()
    {
        urlOpener?.Open(StoreLink + androidAppId);
        if (ratePanel is { activeSelf: true })
        {
            ratePanel.SetActive(false);
        }
    }

    /// <summary>Hides the rate panel.</summary>
    public void Notnow() => ratePanel?.SetActive(false);

    /// <summary>Shows the rate panel from the start-up check.</summary>
    public void ShowAppStoreReview() => ratePanel?.SetActive(true);

    // A stored count below its start (a damaged store) reads as the start: an attempt of 0 would make the threshold 0
    // and the check a division by zero. Both counts stop at the largest int rather than wrap round.
    private static int GetAttempts() => Math.Max(1, PrefsUtil.Store.GetInt(AttemptsKey, 1));

    private static void IncreaseAttempt() => SetAndSave(AttemptsKey, SaturatingCount.Add(GetAttempts(), 1));

    private static int GetOpenTimes() => Math.Max(0, PrefsUtil.Store.GetInt(OpenTimesKey, 0));

    private static void IncreaseOpenTimes() => SetAndSave(OpenTimesKey, SaturatingCount.Add(GetOpenTimes(), 1));

    private static void ResetOpenTimes() => SetAndSave(OpenTimesKey, 0);

    private static void SetAndSave(string key, int value)
    {
        PrefsUtil.Store.SetInt(key, value);
        PrefsUtil.Store.Save();
    }

    // A date in another form leaves the panel as the scene made it.
    private void ApplyDateGate()
    {
        if (string.IsNullOrEmpty(showAfterDate))
        {
            parentPanel?.SetActive(true);
            return;
        }

        if (DateTime.TryParseExact(showAfterDate, "MM-dd-yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var from))
        {
            parentPanel?.SetActive(PrefsUtil.Clock.Now >= from);
        }
    }
}
