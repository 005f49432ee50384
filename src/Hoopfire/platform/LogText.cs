using System.Globalization;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// Text from outside the game (a downloaded list, a server's answer, a hand-edited file) made safe to log: every
/// control character becomes a visible escape, so none can clear the terminal, colour it, ring it, end a log line
/// early or hide text behind a change of direction. Text without one comes back as the same string.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of a refused value a refusal line quotes back.</summary>
    public const int MostQuoted = 80;

    /// <summary>The text escaped, cut to its first <see cref="MostQuoted"/> characters and an ellipsis when longer, to quote back in one line.</summary>
    public static string Quoted(string text) => Escape(text.Length > MostQuoted ? text[..MostQuoted] + "…" : text);

    /// <summary>The text with each control character written as \xNN (below U+0100) or \uNNNN.</summary>
    public static string Escape(string text)
    {
        var first = IndexOfControl(text);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            if (IsControl(c))
            {
                escaped.Append(c < 0x100 ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    private static int IndexOfControl(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsControl(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // The C0 and C1 controls and DEL, the line and paragraph separators, and the marks that turn the direction of
    // the text that follows them.
    private static bool IsControl(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
