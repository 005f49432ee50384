namespace Hoopfire.Leaderboard;

/// <summary>The boards' periods in UTC: a day, a week from Monday, and all time (counted from 1970-01-01).</summary>
public static class BoardPeriod
{
    public static readonly IReadOnlyList<string> All = ["day", "week", "all"];

    /// <summary>The stored period for a URL's name: today, week or all.</summary>
    public static string FromRoute(string name) => name switch
    {
        "today" => "day",
        "week" => "week",
        "all" => "all",
        _ => throw new ApiRefusal(StatusCodes.Status404NotFound, "the period is not today, week or all"),
    };

    /// <summary>The period's first day as ISO text, which the queries cast to a date themselves.</summary>
    public static string StartText(string period, DateTimeOffset now) =>
        Start(period, now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    public static DateOnly Start(string period, DateTimeOffset now)
    {
        var day = DateOnly.FromDateTime(now.UtcDateTime);
        return period switch
        {
            "day" => day,
            "week" => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)),
            _ => DateOnly.MinValue.AddYears(1969),
        };
    }
}
