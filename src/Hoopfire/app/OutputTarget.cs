using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>
/// Checks a file the game is asked to write (a recording, a screenshot, an icon) before anything runs, so a path it
/// could not write, or should not, stops the start in one line instead of failing, or doing harm, at the end. The
/// game's own files are refused by name: writing there would replace the player's coins, the lock or the script
/// being played. A file that is not there yet is tried by making and removing a file of its own in the folder,
/// since only that tells what a folder like /proc takes, even for root.
/// </summary>
public static class OutputTarget
{
    /// <summary>
    /// Why <paramref name="path"/> cannot be written for <paramref name="option"/>, or null when it can;
    /// <paramref name="makesFolders"/> says the writer makes the folders it lacks (the screenshot does).
    /// </summary>
    public static string? Problem(string option, string path, IReadOnlyList<(string Path, string Name)> guarded, bool makesFolders = false)
    {
        if (path.Length == 0)
        {
            return option + " wants a file name, not ''";
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} cannot write '{LogText.Quoted(path)}': {e.Message}";
        }

        var shown = LogText.Quoted(path);
        if (Directory.Exists(full))
        {
            return $"{option} wants a file, and '{shown}' is a folder";
        }

        if (guarded.FirstOrDefault(g => SameFile(full, g.Path)) is { Name: { } name })
        {
            return $"{option} '{shown}' is {name}: writing there would replace it";
        }

        return Exists(full) ? ExistingProblem(option, full, shown) : NewProblem(option, full, shown, makesFolders);
    }

    private static string? ExistingProblem(string option, string full, string shown)
    {
        try
        {
            using (SafeFile.OpenNamedToWrite(full, create: false))
            {
            }

            return null;
        }
        catch (NotRegularFileException)
        {
            return $"{option} wants a plain file, and '{shown}' is a device, a pipe or a link to one";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A pipe nobody reads cannot even be opened to write without waiting, and says so here.
            return $"{option} cannot write '{shown}': {e.Message}";
        }
    }

    private static string? NewProblem(string option, string full, string shown, bool makesFolders)
    {
        var folder = Path.GetDirectoryName(full);
        if (!makesFolders && folder is not null && !Directory.Exists(folder))
        {
            return $"{option} cannot write '{shown}': its folder does not exist";
        }

        while (folder is not null && !Directory.Exists(folder))
        {
            if (Exists(folder))
            {
                return $"{option} cannot write '{shown}': '{LogText.Quoted(folder)}' is a file, not a folder";
            }

            folder = Path.GetDirectoryName(folder);
        }

        if (folder is null)
        {
            return $"{option} cannot write '{shown}': no folder of it exists";
        }

        var probe = Path.Combine(folder, ".hoopfire-" + Guid.NewGuid().ToString("N") + ".probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} cannot write '{shown}': {e.Message}";
        }
    }

    private static bool Exists(string path) => File.Exists(path) || new FileInfo(path).LinkTarget is not null;

    // The same file by its full path, or by where links on either side lead.
    private static bool SameFile(string full, string other)
    {
        var guarded = Path.GetFullPath(other);
        return string.Equals(full, guarded, StringComparison.Ordinal) || string.Equals(Resolved(full), Resolved(guarded), StringComparison.Ordinal);
    }

    private static string Resolved(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }
}
