namespace Hoopfire.Run;

/// <summary>A log line of a fixed prefix and a value that rarely changes, built again only when the value does.</summary>
public sealed class PrefixedLine(string prefix)
{
    private string? value;
    private string? line;

    /// <summary>The prefix followed by the value.</summary>
    public string For(string text)
    {
        if (line is null || !string.Equals(value, text, StringComparison.Ordinal))
        {
            value = text;
            line = prefix + text;
        }

        return line;
    }
}
