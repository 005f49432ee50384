namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Breaks text into lines: at every line break, and between words where a line would grow wider than allowed. A
/// paragraph never ends on a lone word when the line above can give it company.
/// </summary>
internal static class TextWrap
{
    /// <summary>
    /// Fills <paramref name="lines"/> with (start, length) spans of <paramref name="text"/>. A single word wider
    /// than the room stays whole on its own line; spaces where a line was broken are dropped.
    /// </summary>
    public static void Lines(string text, float maxWidth, Func<int, int, float> measure, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        var paragraph = 0;
        while (paragraph <= text.Length)
        {
            var end = text.IndexOf('\n', paragraph);
            if (end < 0)
            {
                end = text.Length;
            }

            Paragraph(text, paragraph, end, maxWidth, measure, lines);
            paragraph = end + 1;
        }
    }

    private static void Paragraph(string text, int start, int end, float maxWidth, Func<int, int, float> measure, List<(int Start, int Length)> lines)
    {
        var first = lines.Count;
        var lineStart = start;
        var lineEnd = start;
        var i = start;
        while (i < end)
        {
            var wordEnd = text.IndexOf(' ', i, end - i);
            if (wordEnd < 0)
            {
                wordEnd = end;
            }

            if (lineEnd > lineStart && measure(lineStart, wordEnd - lineStart) > maxWidth)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                lineStart = i;
            }

            lineEnd = wordEnd;
            i = wordEnd + 1;
        }

        lines.Add((lineStart, end - lineStart));
        if (lines.Count - first >= 2)
        {
            AvoidLoneLastWord(text, maxWidth, measure, lines);
        }
    }

    // The previous line's last word moves down when the last line holds a single word and both still fit.
    private static void AvoidLoneLastWord(string text, float maxWidth, Func<int, int, float> measure, List<(int Start, int Length)> lines)
    {
        var (lastStart, lastLength) = lines[^1];
        var (previousStart, previousLength) = lines[^2];
        var split = text.LastIndexOf(' ', previousStart + previousLength - 1, previousLength);
        if (text.IndexOf(' ', lastStart, lastLength) >= 0 || split <= previousStart)
        {
            return;
        }

        var movedStart = split + 1;
        var joinedLength = lastStart + lastLength - movedStart;
        if (measure(movedStart, joinedLength) > maxWidth)
        {
            return;
        }

        lines[^2] = (previousStart, split - previousStart);
        lines[^1] = (movedStart, joinedLength);
    }
}
