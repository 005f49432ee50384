using System.Globalization;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// The game's own first look at a name for the online leaderboard, before the server, which decides: 3 to 16
/// characters once normalised, none of them a control, format or line-separating character.
/// </summary>
public static class NameRules
{
    /// <summary>The fewest characters a name has.</summary>
    public const int Shortest = 3;

    /// <summary>The most characters a name has.</summary>
    public const int Longest = 16;

    /// <summary>True when the server could take the name as far as the game can tell.</summary>
    public static bool Fits(string name)
    {
        var normal = name.Normalize(NormalizationForm.FormKC).Trim();
        var count = 0;
        foreach (var rune in normal.EnumerateRunes())
        {
            var kind = Rune.GetUnicodeCategory(rune);
            if (kind is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned)
            {
                return false;
            }

            count++;
        }

        return count is >= Shortest and <= Longest;
    }

    /// <summary>Whether a typed character may go into a name at all.</summary>
    public static bool Typable(char c) => !char.IsControl(c) && !char.IsSurrogate(c) && CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.Format;
}
