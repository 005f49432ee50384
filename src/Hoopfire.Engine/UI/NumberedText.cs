namespace Hoopfire.Engine.UI;

/// <summary>
/// A text made of a number between two fixed parts ("DUNK x 3", "ROUND 2"), made in advance for the first numbers,
/// so showing one while the game runs builds no string.
/// </summary>
public sealed class NumberedText
{
    private readonly string prefix;
    private readonly string suffix;
    private readonly string[] made;

    /// <summary>Makes the texts of the numbers 0 to <paramref name="count"/> - 1.</summary>
    public NumberedText(string prefix, string suffix, int count)
    {
        this.prefix = prefix;
        this.suffix = suffix;
        made = new string[count];
        for (var i = 0; i < count; i++)
        {
            made[i] = Build(i);
        }
    }

    /// <summary>The text for a number; one past the numbers made in advance is built when asked.</summary>
    public string For(int n) => n >= 0 && n < made.Length ? made[n] : Build(n);

    private string Build(int n) => prefix + DecimalText.Of(n) + suffix;
}
