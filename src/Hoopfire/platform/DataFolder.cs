namespace Hoopfire.Platform;

/// <summary>Where the game keeps its files: the --data-dir option, else $XDG_DATA_HOME/hoopfire, else ~/.local/share/hoopfire.</summary>
public static class DataFolder
{
    /// <summary>The folder to use, created when missing; <see cref="DataFolderException"/> when it cannot be.</summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder's full path, made or not; null when the option names no usable path.</summary>
    public static string? PathOf(string? dataDirOption)
    {
        try
        {
            return Path.GetFullPath(Choose(dataDirOption, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    internal static string Resolve(string? dataDirOption, Func<string, string?> environment, string home)
    {
        var chosen = Choose(dataDirOption, environment("XDG_DATA_HOME"), home);
        try
        {
            var folder = Path.GetFullPath(chosen);
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException("the data folder '" + chosen + "' cannot be made: " + e.Message);
        }
    }

    // A relative XDG_DATA_HOME is not valid and is ignored, as the XDG rules ask.
    private static string Choose(string? dataDirOption, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            return dataDirOption;
        }

        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "hoopfire");
        }

        return Path.Combine(home, ".local", "share", "hoopfire");
    }
}
