using System.Text.RegularExpressions;

namespace Hoopfire.Tests;

/// <summary>
/// The order the game's folders stand in, from the bottom up: a folder may use its own namespace and the folders
/// below it, never one above. The engine sits under all of them in a project of its own.
/// </summary>
internal static partial class FolderOrder
{
    /// <summary>The game's folders, lowest first; <c>Program.cs</c> at the root stands above them all.</summary>
    private static readonly string[] Folders =
        ["platform", "run", "court", "match", "progress", "shell", "scenes", "autoplay", "lab", "commands", "app"];

    /// <summary>
    /// One line for every use of a folder above the file's own ("court/BallReturn.cs uses Hoopfire.Match") and for
    /// every file in a folder the order does not name.
    /// </summary>
    public static IReadOnlyList<string> Violations(IEnumerable<(string Path, string Text)> files)
    {
        var found = new List<string>();
        foreach (var (path, text) in files)
        {
            var rank = RankOf(path);
            if (rank < 0)
            {
                found.Add(path + " is in a folder the order does not name");
                continue;
            }

            var above = GameNamespace().Matches(text)
                .Select(m => m.Groups[1].Value)
                .Distinct()
                .Where(folder => Array.IndexOf(Folders, folder.ToLowerInvariant()) > rank);
            found.AddRange(above.Select(folder => path + " uses Hoopfire." + folder));
        }

        return found;
    }

    private static int RankOf(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? Folders.Length : Array.IndexOf(Folders, path[..slash]);
    }

    [GeneratedRegex(@"\bHoopfire\.(Platform|Run|Court|Match|Progress|Shell|Scenes|Autoplay|Lab|Commands|App)\b")]
    private static partial Regex GameNamespace();
}
