using System.Globalization;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Decimal texts of the numbers a board shows (a score, a target, a clock, a countdown), all made on first use, so a
/// label that changes every second builds no number string.
/// </summary>
public static class DecimalText
{
    /// <summary>Numbers from 0 up to this one (not included) have their text made in advance.</summary>
    public const int Cached = 10000;

    private const int LeadingZeroCached = 100;
    private static readonly string[] Plain = Make(Cached, "");
    private static readonly string[] LeadingZero = Make(LeadingZeroCached, "0");

    public static string Of(int n) => n >= 0 && n < Cached ? Plain[n] : Format(n);

    /// <summary>"0" followed by the number in decimal.</summary>
    public static string WithLeadingZero(int n) => n >= 0 && n < LeadingZeroCached ? LeadingZero[n] : "0" + Format(n);

    private static string Format(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int count, string prefix)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = prefix + Format(i);
        }

        return texts;
    }
}
