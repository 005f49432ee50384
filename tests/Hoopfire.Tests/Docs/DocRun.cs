using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoopfire.Tests.Docs;

/// <summary>One documented command as it was run: the line, the arguments it got once its paths were mapped, and what came of it.</summary>
public sealed partial record DocRun(DocLine Line, IReadOnlyList<string> Args, int Code, string Output, string Errors)
{
    public bool Headless => Args.Contains("--headless");

    public string? Option(string name) => DocCommand.Option(Args, name);

    /// <summary>The fixed frames the run was told to stop after, or null when it ends by itself.</summary>
    public int? Frames => Option("--frames") is { } frames ? int.Parse(frames, CultureInfo.InvariantCulture) : null;

    /// <summary>The headless result line of a match, or null when the run printed none (or one of a run outside a match).</summary>
    public System.Text.RegularExpressions.Match? Result =>
        Output.Split('\n', StringSplitOptions.TrimEntries).Select(line => ResultLine().Match(line)).FirstOrDefault(m => m.Success);

    /// <summary>What to show when a promise is not kept: where the command stands and everything it printed.</summary>
    public string Told => Line.Where + ": " + Line.Text.Trim() + "\n" + Output + Errors;

    [GeneratedRegex(@"^result mode=(?<mode>\w+) score=(?<score>\d+) best=(?<best>\d+) coins=(?<coins>\d+) frames=(?<frames>\d+) hash=[0-9a-f]{16}$")]
    private static partial Regex ResultLine();
}
