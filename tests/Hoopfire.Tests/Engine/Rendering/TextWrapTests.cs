/*
 * Checks where TextWrap.Lines breaks a text, given a width and a measuring callback; the lines
 * come back as start and length pairs that are cut from the text again for comparison.
 */
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class TextWrapTests
{
    [Theory]
    [InlineData("Score 12", 100f, new[] { "Score 12" })]
    [InlineData("Best score 1200", 100f, new[] { "Best", "score 1200" })]
    [InlineData("Flick. Dunk. Set the rim on fire!", 290f, new[] { "Flick. Dunk. Set the rim", "on fire!" })]
    [InlineData("Three balls, one streak: try Arcade", 300f, new[] { "Three balls, one streak:", "try Arcade" })]
    [InlineData("Tap a ball then its slot", 110f, new[] { "Tap a ball", "then", "its slot" })]
    [InlineData("go to supercalifragil", 130f, new[] { "go to", "supercalifragil" })]
    [InlineData("one two three four", 150f, new[] { "one two", "three four" })]
    [InlineData("Watch an ad to get one more try", 120f, new[] { "Watch an ad", "to get one", "more try" })]
    [InlineData("LEVEL\nCOMPLETE", 1000f, new[] { "LEVEL", "COMPLETE" })]
    [InlineData("Supercalifragilistic yes", 60f, new[] { "Supercalifragilistic", "yes" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void LinesBreakAtLineBreaksAndBetweenWordsThatWouldOverflowAndNeverEndOnALoneWord(string text, float width, string[] expected)
    {
        // In "Best score 1200" at 100, "Best score" would fit exactly, but 1200 would end alone,
        // so "score" moves down with it. A last word stays alone when the pair would be too wide,
        // as with "go to supercalifragil", and a word wider than the line is kept whole.
        var lines = new List<(int Start, int Length)>();

        // Ten pixels a character.
        TextWrap.Lines(text, width, (start, length) => length * 10f, lines);

        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
    }
}
