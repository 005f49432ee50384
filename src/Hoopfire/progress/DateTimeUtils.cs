using System.Globalization;
using Hoopfire.Run;

namespace Hoopfire.Progress;

/// <summary>The countdown text to the next free mini-hoop play.</summary>
public static class DateTimeUtils
{
    /// <summary>Hours, minutes and seconds left on the play gate as HH:MM:SS (components, not totals).</summary>
    public static string GetAvailableMiniHoopGameTime()
    {
        var remaining = new TimeSpan(PrefsUtil.GetNextTimePlayMiniHoop() - PrefsUtil.Clock.Now.Ticks);

        // Once the gate has passed the labels rest at zero instead of counting into negative numbers.
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        return Pad(remaining.Hours) + ":" + Pad(remaining.Minutes) + ":" + Pad(remaining.Seconds);
    }

    private static string Pad(int component) =>
        component <= 9 ? "0" + component.ToString(CultureInfo.InvariantCulture) : component.ToString(CultureInfo.InvariantCulture);
}
