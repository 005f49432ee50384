using System.Globalization;
using Hoopfire.Engine.Hosting;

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
    private readonly IDeviceLog log;
    private readonly PreferenceEntries entries;

    /// <summary>Opens the store in a data folder, reading what the last save left there.</summary>
    public JsonPreferencesStore(string dataDir, IDeviceLog log, IWallClock clock)
    {
        folder = System.IO.Path.GetFullPath(dataDir);
        Path = System.IO.Path.Combine(folder, FileName);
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
    /// Writes every entry: a temporary file of a fresh name beside the store is written and flushed to disk,
    /// renamed over the old file, and the folder is flushed so the rename lasts. A failure is logged and the
    /// values stay in memory for the next save.
    /// </summary>
    public void Save()
    {
        try
        {
            SafeFile.Replace(Path, PreferencesFile.Write(entries.All));
            FolderFlush.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Preferences not saved to " + Path + ": " + e.Message);
        }
    }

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
            // Harmless: a leftover only takes room.
        }
    }

    private Dictionary<string, object> Load(IWallClock clock)
    {
        string problem;
        var skipped = new List<string>();
        try
        {
            if (SafeFile.ReadIfThere(Path, MaxBytes) is not { } bytes)
            {
                return [];
            }

            if (PreferencesFile.TryRead(bytes, out var loaded, out problem, skipped))
            {
                KeepCopyIfPartlyRead(bytes, skipped, clock.Now);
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
    private void KeepCopyIfPartlyRead(byte[] bytes, List<string> skipped, DateTime now)
    {
        if (skipped.Count > 0)
        {
            KeepAside(aside => WriteCopy(aside, bytes), "has entries that do not read (" + string.Join("; ", skipped) + ")", "copied", "the other entries are used", now);
        }
    }

    // The unreadable file is kept, never deleted: it may still hold the player's progress for a person to rescue.
    private void SetAside(string problem, DateTime now) =>
        KeepAside(MoveAside, "is unreadable (" + problem + ")", "moved", "starting from defaults", now);

    // Only the name moves, so a link goes aside as a link and a folder someone made in the file's place goes too.
    private void MoveAside(string aside)
    {
        if (new DirectoryInfo(Path) is { Exists: true, LinkTarget: null })
        {
            Directory.Move(Path, aside);
        }
        else
        {
            File.Move(Path, aside);
        }
    }

    // The copy is of the bytes that were read, written to a new file that no link can stand in for.
    private static void WriteCopy(string aside, byte[] bytes)
    {
        using var copy = SafeFile.CreateNew(aside);
        copy.Write(bytes);
    }

    private void KeepAside(Action<string> keep, string what, string how, string outcome, DateTime now)
    {
        var aside = FreeAsideName(now);
        try
        {
            keep(aside);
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
