using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>The files the game keeps for the player, by path and by what they are, which no output option may write over.</summary>
public static class GameFiles
{
    /// <summary>The game's own files for a data folder option, with the start-up note and a script being played.</summary>
    public static IReadOnlyList<(string Path, string Name)> Guarded(string? dataDirOption, string? inputScript)
    {
        var files = new List<(string Path, string Name)>();
        if (DataFolder.PathOf(dataDirOption) is { } data)
        {
            files.Add((Path.Combine(data, JsonPreferencesStore.FileName), "the game's preferences (coins, bests)"));
            files.Add((Path.Combine(data, DataFolderLock.FileName), "the game's lock"));
            files.Add((Path.Combine(data, FileDeviceLog.FileName), "the game's log"));
            files.Add((Path.Combine(data, FileDeviceLog.FileName + ".1"), "the game's last log"));
            files.Add((Path.Combine(data, GameLauncher.WindowPlacementFileName), "the window's placement"));
            files.Add((Path.Combine(data, PlayerKeyFile.FileName), "the player's online key"));
        }

        if (StartupProfile.Folder(Environment.GetEnvironmentVariable) is { } cache)
        {
            files.Add((Path.Combine(cache, StartupProfile.FileName), "the game's start-up note"));
        }

        if (inputScript is not null)
        {
            files.Add((inputScript, "the --input script being played"));
        }

        return files;
    }
}
