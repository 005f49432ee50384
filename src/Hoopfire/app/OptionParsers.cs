using System.Globalization;
using Hoopfire.Match;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>Reads the option values that are more than a plain number.</summary>
public static class OptionParsers
{
    /// <summary>The format of --now.</summary>
    public const string MomentFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The largest input script read, in bytes: an hour of recorded pointer moves stays well under it.</summary>
    public const int MaxScriptBytes = 64 * 1024 * 1024;

    /// <summary>The --ads word for the desktop's house-ad player, the default.</summary>
    public const string HouseAds = "house";

    /// <summary>True for the words --ads takes: the house-ad player's, or one that picks a scripted service.</summary>
    public static bool IsAdsChoice(string text) => text == HouseAds || AdvertisingServices.ParseMode(text) is not null;

    /// <summary>A mode's word ("classic", "arcade") to the match mode number.</summary>
    public static int? Mode(string text) => MatchRules.Numbered(text);

    /// <summary>The words --mode takes, as the help and its errors list them.</summary>
    public static string ModeWords(string separator) => string.Join(separator, MatchRules.Modes.Select(m => m.Name));

    /// <summary>The earliest year --now takes.</summary>
    public const int FirstYear = 1970;

    /// <summary>The latest year --now takes; the game's dates reach a few hours and a season past the clock.</summary>
    public const int LastYear = 2999;

    /// <summary>True for a moment whose year lies from <see cref="FirstYear"/> to <see cref="LastYear"/>.</summary>
    public static bool IsSaneYear(DateTime moment) => moment.Year is >= FirstYear and <= LastYear;

    /// <summary>A local moment written as yyyy-MM-ddTHH:mm:ss.</summary>
    public static DateTime? Moment(string text) =>
        DateTime.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var moment)
            ? DateTime.SpecifyKind(moment, DateTimeKind.Local)
            : null;
}
