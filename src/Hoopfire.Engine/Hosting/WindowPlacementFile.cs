using System.Text.Json;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Keeps the window's placement between runs in a small JSON file. A save goes through a temporary file renamed
/// over the old one, so a crash leaves the old placement or the new; a file that cannot be read counts as none.
/// The file lives in the data folder, which others may reach, so it goes through <see cref="SafeFile"/>.
/// </summary>
public static class WindowPlacementFile
{
    /// <summary>The largest placement file read; the game's own is under a hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The placement kept in a file, or null when there is none or it cannot be read (told to the log).</summary>
    public static WindowPlacement? Load(string path, Action<string> log)
    {
        try
        {
            if (SafeFile.ReadIfThere(path, MaxBytes) is not { } bytes)
            {
                return null;
            }

            var saved = JsonSerializer.Deserialize(bytes, WindowPlacementJson.Default.WindowPlacement);
            if (saved.Width > 0 && saved.Height > 0)
            {
                return saved;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log("The window placement in " + path + " cannot be read (" + e.Message + "); the window starts fitted to the screen");
            return null;
        }

        log("The window placement in " + path + " has no size; the window starts fitted to the screen");
        return null;
    }

    /// <summary>Writes the placement, telling the log when it cannot.</summary>
    public static void Save(string path, WindowPlacement placement, Action<string> log)
    {
        try
        {
            SafeFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(placement, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("The window placement cannot be saved to " + path + ": " + e.Message);
        }
    }
}
