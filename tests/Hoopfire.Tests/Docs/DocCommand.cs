using System.Text.RegularExpressions;

namespace Hoopfire.Tests.Docs;

/// <summary>How the docs write a run of the game, and how to read its arguments.</summary>
public static partial class DocCommand
{
    /// <summary>What every documented run of the game starts with; what follows are the game's own arguments.</summary>
    public const string Prefix = "dotnet run --project src/Hoopfire -c Release --";

    private static readonly string[] Subcommands = ["bench", "throwlab", "icon"];

    /// <summary>The game's arguments of a line that starts with the prefix.</summary>
    public static string[] Arguments(string line) =>
        line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The value after an option, or null when the option is not given.</summary>
    public static string? Option(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i < args.Count - 1; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
    }

    /// <summary>A run opens a window unless it is headless or one of the tools that never draw.</summary>
    public static bool OpensWindow(IReadOnlyList<string> args) =>
        !args.Contains("--headless") && (args.Count == 0 || !Subcommands.Contains(args[0]) || args.Contains("--window"));

    /// <summary>
    /// Usage rather than an example: an option in brackets, a choice of values, or a value in capitals. The one
    /// capital a concrete replay may carry is the N of `--frames N` beside an `--input`, the recording's own count.
    /// </summary>
    public static bool IsSynopsis(IReadOnlyList<string> args)
    {
        var replay = args.Contains("--input");
        for (var i = 0; i < args.Count; i++)
        {
            var countOfRecording = replay && args[i] == "N" && i > 0 && args[i - 1] == "--frames";
            if (args[i].Contains('[') || args[i].Contains('|') || (Placeholder().IsMatch(args[i]) && !countOfRecording))
            {
                return true;
            }
        }

        return false;
    }

    // N, FILE, DIR, WxH, YYYY-MM-DDTHH:MM:SS: capitals, with an x only between two of them.
    [GeneratedRegex(@"^[A-Z]([A-Z0-9:.\-]|x(?=[A-Z]))*$")]
    private static partial Regex Placeholder();
}
