using System.Runtime;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.App;

/// <summary>
/// Notes which methods a start of the game compiles, so that the next start compiles them ahead on spare cores
/// (the runtime's multi-core JIT) while the main thread is still reading options and building the scene. The note
/// is kept in $XDG_CACHE_HOME/hoopfire (by default ~/.cache/hoopfire); without a usable folder the game starts as it
/// would anyway. The bench keeps out of it, as it keeps out of the player's files.
/// </summary>
internal static class StartupProfile
{
    /// <summary>The note's name in the cache folder.</summary>
    internal const string FileName = "startup.jitprofile";

    /// <summary>The largest note read back; a start notes about 30 KB.</summary>
    private const long MaxBytes = 4 * 1024 * 1024;

    // The runtime writes the note as the process ends, following links, so it writes only into a folder held open.
    private static PrivateFolder? folderHeld;

    /// <summary>Starts noting, and compiling ahead what the last start noted, unless the command is the bench; says once why it cannot.</summary>
    internal static void Start(string[] args, Func<string, string?> environment, Action<string> warn)
    {
        if (args is ["bench", ..] || Folder(environment) is not { } folder)
        {
            return;
        }

        try
        {
            folderHeld = PrivateFolder.Open(folder);

            // The runtime opens the note itself, through links and pipes alike: only a plain file of its own is left to it.
            SafeFile.CheckIfThere(Path.Combine(folderHeld.Path, FileName), MaxBytes);
            ProfileOptimization.SetProfileRoot(folderHeld.Path);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn("the start-up profile in " + folder + " is not used (" + e.Message + "); starting without it");
        }
    }

    /// <summary>The cache folder: $XDG_CACHE_HOME/hoopfire when that is an absolute path, else ~/.cache/hoopfire.</summary>
    internal static string? Folder(Func<string, string?> environment)
    {
        if (environment("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache))
        {
            return Path.Combine(cache, "hoopfire");
        }

        return environment("HOME") is { Length: > 0 } home ? Path.Combine(home, ".cache", "hoopfire") : null;
    }
}
