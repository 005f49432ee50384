namespace Hoopfire.Tests.Docs;

/// <summary>One line of code in a doc, where it stands and what it is.</summary>
public sealed record DocLine(string File, int Number, string Text, DocLineKind Kind)
{
    public string Where => File + ":" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
