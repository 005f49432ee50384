using System.Globalization;

namespace Hoopfire.Match;

/// <summary>
/// Decimal texts of the small numbers the boards redraw during play (clock, countdown), made once each so a
/// running match builds no strings frame after frame.
/// </summary>
internal static class DecimalText
{
    private const int Cached = 1000;
    private static readonly string?[] Plain = new string?[Cached];
    private static readonly string?[] LeadingZero = new string?[Cached];

    /// <summary>The number in decimal.</summary>
    public static string Of(int n)
    {
        if (n < 0 || n >= Cached)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }

        return Plain[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"0" followed by the number in decimal.</summary>
    public static string WithLeadingZero(int n)
    {
        if (n < 0 || n >= Cached)
        {
            return "0" + n.ToString(CultureInfo.InvariantCulture);
        }

        return LeadingZero[n] ??= "0" + n.ToString(CultureInfo.InvariantCulture);
    }
}
