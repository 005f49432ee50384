using System.Globalization;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Zero-filled decimal texts of the numbers 0 to 9999 at a given width ("00000042"), made once per width when first
/// asked for, so a counter that changes at every basket builds no string.
/// </summary>
public static class ZeroFilledText
{
    /// <summary>Numbers from 0 up to this one (not included) have their text made in advance.</summary>
    public const int Cached = 10000;

    private static readonly Dictionary<int, string[]> Tables = [];

    /// <summary>The texts of 0 to <see cref="Cached"/> - 1, zero-filled to a width; made on the first call for it.</summary>
    public static string[] Table(int width)
    {
        lock (Tables)
        {
            if (!Tables.TryGetValue(width, out var table))
            {
                var format = "D" + width.ToString(CultureInfo.InvariantCulture);
                table = new string[Cached];
                for (var i = 0; i < Cached; i++)
                {
                    table[i] = i.ToString(format, CultureInfo.InvariantCulture);
                }

                Tables[width] = table;
            }

            return table;
        }
    }
}
