using System.Text.RegularExpressions;
using Hoopfire.Run;

namespace Hoopfire.Tests.Docs;

/// <summary>Tells what a line of code in the docs is.</summary>
public static partial class DocLineClassifier
{
    private static readonly string[] CommandStarts = ["dotnet ", "hoopfire", "~/", "./", "scripts/", "docs/scripts/", ".ci/"];

    /// <summary>
    /// The kind of a line of a code block; every line of a block has one. Inline code is prose (an option, a file
    /// name) unless it reads as a command line, so for it the answer is null.
    /// </summary>
    public static DocLineKind? Classify(string text, bool inBlock)
    {
        var line = text.Trim();
        if (!inBlock && (!line.Contains(' ') || !CommandStarts.Any(line.StartsWith)))
        {
            return null;
        }

        return line.Length == 0 || line.StartsWith('#') ? DocLineKind.Comment
            : line == "..." ? DocLineKind.Elision
            : ScriptEvent().IsMatch(line) ? DocLineKind.ScriptEvent
            : line.StartsWith(DocCommand.Prefix + " ", StringComparison.Ordinal) ? GameRun(line)
            : ShellScript().IsMatch(line) ? DocLineKind.ShellScript
            : line.StartsWith("dotnet ", StringComparison.Ordinal) ? Dotnet(line)
            : DocLineKind.Unknown;
    }

    private static DocLineKind GameRun(string line) =>
        DocCommand.IsSynopsis(DocCommand.Arguments(line)) ? DocLineKind.GameSynopsis : DocLineKind.GameCommand;

    // Any other way of starting the game itself (dotnet run with other switches, its built dll) is unknown.
    private static DocLineKind Dotnet(string line) =>
        line.StartsWith("dotnet run", StringComparison.Ordinal) || GameAssembly().IsMatch(line) ? DocLineKind.Unknown : DocLineKind.BuildTool;

    [GeneratedRegex(@"^\d+ ((down|move|up) \S+ \S+|key \S+|focus lost)$")]
    private static partial Regex ScriptEvent();

    [GeneratedRegex(@"^((docs/)?scripts/[\w-]+\.sh|\.ci/[\w-]+)(\s|$)")]
    private static partial Regex ShellScript();

    [GeneratedRegex(@"^dotnet \S*Hoopfire\.dll(\s|$)")]
    private static partial Regex GameAssembly();
}
