using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// Decides once per match scene whether a seasonal court skin is on (around Halloween and Christmas, or as the
/// player chose this run) and drives the Halloween skull fires beside the hoop.
/// </summary>
public sealed class SeasonSkinManager : Component
{
    private const string DatePattern = "MM/dd/yyyy";

    /// <summary>Halloween window: start and end month/day.</summary>
    public readonly string HalloweenDateRage = "10/01-11/05";

    /// <summary>Christmas window: start and end month/day; the end lies in the following year.</summary>
    public readonly string ChristmasDateRage = "12/01-01/05";

    public GameObject? halloweenSkin;

    /// <summary>Skull fire left of the hoop, first stage.</summary>
    public GameObject? leftSkullFireEffect1;

    /// <summary>Skull fire left of the hoop, second stage.</summary>
    public GameObject? leftSkullFireEffect2;

    /// <summary>Skull fire right of the hoop, first stage.</summary>
    public GameObject? rightSkullFireEffect1;

    /// <summary>Skull fire right of the hoop, second stage.</summary>
    public GameObject? rightSkullFireEffect2;

    /// <summary>Christmas decoration; the one decoration the skin switch shows or hides.</summary>
    public GameObject chrismasSkin = null!;

    /// <summary>The decoration shown while the skin is on.</summary>
    public GameObject selectedSkin = null!;

    public bool isSeasonSkin;

    /// <summary>The running season, "Halloween" or "Christmas"; keeps the scene's value outside both.</summary>
    public string selectedSkinStr = "";

    /// <inheritdoc/>
    public override void Awake()
    {
        selectedSkin = chrismasSkin;
        UpdateSkullFires(false, false, false, false);
        var now = PrefsUtil.Clock.Now;
        var season = IsInside(HalloweenDateRage, now) ? "Halloween" : IsInside(ChristmasDateRage, now) ? "Christmas" : null;
        var choice = Statics.UserSelectedSeasonSkin;
        if (choice == -1)
        {
            isSeasonSkin = season is not null;
        }
        else
        {
            isSeasonSkin = choice == 1;
        }

        if (season is not null)
        {
            selectedSkinStr = season;
        }

        selectedSkin.SetActive(isSeasonSkin);
    }

    public bool IsSeasonSkin() => isSeasonSkin;

    public void TurnOnOffSeasonSkin(bool isOn) => selectedSkin.SetActive(isOn);

    /// <summary>Lights the skull fires for a rim fire stage from 0 to 4; any other stage changes nothing.</summary>
    public void UpdateHoopFireEffectBySkin(int checkFireEffectBuDunkTime)
    {
        switch (checkFireEffectBuDunkTime)
        {
            case 0:
                UpdateSkullFires(false, false, false, false);
                break;
            case 1:
                UpdateSkullFires(false, false, true, false);
                break;
            case 2:
                UpdateSkullFires(false, false, true, true);
                break;
            case 3:
                UpdateSkullFires(true, false, true, true);
                break;
            case 4:
                UpdateSkullFires(true, true, true, true);
                break;
        }
    }

    private void UpdateSkullFires(bool left1, bool left2, bool right1, bool right2)
    {
        leftSkullFireEffect1?.SetActive(left1);
        leftSkullFireEffect2?.SetActive(left2);
        rightSkullFireEffect1?.SetActive(right1);
        rightSkullFireEffect2?.SetActive(right2);
    }

    // A window is open strictly after its start and strictly before its end, both at midnight. A window whose
    // end falls before its start in the calendar runs into the next year, so early January still belongs to the
    // window that began the December before. In the calendar's first and last years the part of such a window that
    // lies beyond the calendar counts as passed.
    private static bool IsInside(string range, DateTime now)
    {
        var parts = range.Split('-');
        var year = now.Year;
        var start = At(parts[0], year);
        var end = At(parts[1], year);
        if (end > start)
        {
            return now > start && now < end;
        }

        var begunLastYear = year == DateTime.MinValue.Year || now > At(parts[0], year - 1);
        var endsNextYear = year == DateTime.MaxValue.Year || now < At(parts[1], year + 1);
        return (begunLastYear && now < end) || (now > start && endsNextYear);
    }

    private static DateTime At(string monthAndDay, int year) =>
        DateTime.ParseExact(monthAndDay + "/" + year.ToString("0000", CultureInfo.InvariantCulture), DatePattern, CultureInfo.InvariantCulture);
}
