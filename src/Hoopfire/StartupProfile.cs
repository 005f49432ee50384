using System.Runtime;

namespace Hoopfire;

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

    /// <summary>Starts noting, and compiling ahead what the last start noted, unless the command is the bench.</summary>
    internal static void Start(string[] args, Func<string, string?> environment)
    {
        if (args is ["bench", ..] || Folder(environment) is not { } folder)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a quicker start is lost.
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
