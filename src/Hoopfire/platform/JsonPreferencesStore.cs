using System.Globalization;

namespace Hoopfire.Platform;

/// <summary>
/// The desktop's preferences store: every entry in prefs.json in the data folder (format in
/// <see cref="PreferencesFile"/>). Writes stay in memory until <see cref="Save"/>, which replaces the file
/// in one rename, so a crash at any moment leaves either the old file or the new one on disk.
/// </summary>
public sealed class JsonPreferencesStore : IPreferencesStore
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The largest store file read; the game's own stays under a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly string folder;
    private readonly string tempPath;
    private readonly IDeviceLog log;
    private readonly PreferenceEntries entries;

    /// <summary>Opens the store in a data folder, reading what the last save left there.</summary>
    public JsonPreferencesStore(string dataDir, IDeviceLog log, IWallClock clock)
    {
        folder = System.IO.Path.GetFullPath(dataDir);
        Path = System.IO.Path.Combine(folder, FileName);

        // A name of this store's own, so nothing else saving into the folder can write into the same temporary file.
        tempPath = Path + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";
        this.log = log;
        RemoveLeftovers();
        entries = new PreferenceEntries(Load(clock));
    }

    /// <summary>The file the store saves to.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => entries.Set(key, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => entries.Set(key, value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => entries.Set(key, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => entries.HasKey(key);

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, object> All => entries.All;

    /// <summary>
    /// Writes every entry: a temporary file beside the store is written and flushed to disk, renamed over
    /// the old file, and the folder is flushed so the rename lasts. A failure is logged and the values stay
    /// in memory for the next save.
    /// </summary>
    public void Save()
    {
        try
        {
            WriteTemp(PreferencesFile.Write(entries.All));
            File.Move(tempPath, Path, overwrite: true);
            FolderFlush.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Preferences not saved to " + Path + ": " + e.Message);
            RemoveTemp();
        }
    }

    private void WriteTemp(byte[] bytes)
    {
        using var file = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private void RemoveTemp() => TryDelete(tempPath);

    // A temporary file is only whole once it has been renamed; one still lying here is from a save that never
    // finished, and the store file beside it is the one to trust. The game holds its folder while it runs
    // (DataFolderLock), so no other save is under way.
    private void RemoveLeftovers()
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, FileName + ".*tmp"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: leftovers only take room.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: a leftover only takes room, and this store's own name is written over by its next save.
        }
    }

    private Dictionary<string, object> Load(IWallClock clock)
    {
        if (!File.Exists(Path))
        {
            return [];
        }

        string problem;
        var skipped = new List<string>();
        try
        {
            if (PreferencesFile.TryRead(RegularFile.ReadAll(Path, MaxBytes), out var loaded, out problem, skipped))
            {
                KeepCopyIfPartlyRead(skipped, clock.Now);
                return loaded;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        SetAside(problem, clock.Now);
        return [];
    }

    // The entries that read are used, and the next save writes the file without the others; the file as it was
    // is copied aside first, since what did not read may still be the player's progress for a person to rescue.
    private void KeepCopyIfPartlyRead(List<string> skipped, DateTime now)
    {
        if (skipped.Count > 0)
        {
            KeepAside(File.Copy, "has entries that do not read (" + string.Join("; ", skipped) + ")", "copied", "the other entries are used", now);
        }
    }

    // The unreadable file is kept, never deleted: it may still hold the player's progress for a person to rescue.
    private void SetAside(string problem, DateTime now) =>
        KeepAside(File.Move, "is unreadable (" + problem + ")", "moved", "starting from defaults", now);

    private void KeepAside(Action<string, string> keep, string what, string how, string outcome, DateTime now)
    {
        var aside = FreeAsideName(now);
        try
        {
            keep(Path, aside);
            log.Log("Preferences file " + Path + " " + what + "; " + how + " aside as " + aside + ", " + outcome);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Preferences file " + Path + " " + what + " and cannot be " + how + " aside (" + e.Message + "); " + outcome);
        }
    }

    private string FreeAsideName(DateTime now)
    {
        var baseName = Path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = baseName;
        for (var n = 2; File.Exists(name); n++)
        {
            name = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }
}
