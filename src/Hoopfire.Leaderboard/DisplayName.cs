using System.Globalization;
using System.Reflection;
using System.Text;

namespace Hoopfire.Leaderboard;

/// <summary>A display name that passed the rules, with the folded form that uniqueness is judged by.</summary>
public sealed record DisplayName(string Text, string Folded)
{
    public const int MinLength = 3;
    public const int MaxLength = 16;

    private static readonly string[] Blocked = ReadBlocklist();

    /// <summary>
    /// Normalises with NFKC first, so look-alike forms (full-width letters, ligatures) count as the letters they
    /// stand for, both for the length and for the blocklist.
    /// </summary>
    public static DisplayName Parse(string? raw)
    {
        var text = (raw ?? "").Normalize(NormalizationForm.FormKC).Trim();
        if (text.EnumerateRunes().Any(IsHidden))
        {
            throw Refused("the name holds control or text-direction characters");
        }

        var length = text.EnumerateRunes().Count();
        if (length is < MinLength or > MaxLength)
        {
            throw Refused($"the name must be {MinLength} to {MaxLength} characters long");
        }

        var folded = text.ToLowerInvariant();
        if (Blocked.Any(word => folded.Contains(word, StringComparison.Ordinal)))
        {
            throw Refused("the name is not allowed");
        }

        return new DisplayName(text, folded);
    }

    // Direction marks and overrides let a name show other letters than it holds, or turn the board's text around.
    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static ApiRefusal Refused(string reason) => new(StatusCodes.Status422UnprocessableEntity, reason);

    private static string[] ReadBlocklist()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("blocklist.txt")!;
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n').Select(word => word.Trim().ToLowerInvariant()).Where(word => word.Length > 0)];
    }
}
