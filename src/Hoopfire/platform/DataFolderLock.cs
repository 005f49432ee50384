using Hoopfire.Engine.Hosting;

namespace Hoopfire.Platform;

/// <summary>
/// The game's hold on its data folder for as long as it runs: the file hoopfire.lock in the folder, kept open
/// for this process alone, so a second copy of the game on the same folder is turned away instead of saving over
/// the first one's progress. Opening it is also the first write to the folder, so a folder the game cannot write to
/// is found at start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "hoopfire.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file, string? note)
    {
        this.file = file;
        Note = note;
    }

    /// <summary>What was found in the lock's place and put right, for the log; null when the lock was as the game left it.</summary>
    public string? Note { get; }

    /// <summary>Takes the folder, or throws <see cref="DataFolderException"/> saying why it cannot be had.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return Hold(path);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderException("the data folder '" + folder + "' is in use by another copy of Hoopfire");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException("the data folder '" + folder + "' cannot be written: " + FileName + ": " + e.Message);
        }
    }

    public void Dispose() => file.Dispose();

    // A lock holds nothing but the hold itself, and a running copy's lock is always a regular file: whatever else
    // stands under its name (a link someone planted, a pipe) is taken away, never followed, and a fresh one made.
    private static DataFolderLock Hold(string path)
    {
        try
        {
            return new DataFolderLock(SafeFile.OpenHeld(path), null);
        }
        catch (NotRegularFileException e) when (!Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
            return new DataFolderLock(SafeFile.OpenHeld(path), path + " was no regular file (" + e.Message + "); it was replaced by a new lock");
        }
    }

    // What .NET reports when another holder has the file: the lock's EWOULDBLOCK on Linux (11) and macOS (35),
    // ERROR_SHARING_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS(),
        unchecked((int)0x80070020) => OperatingSystem.IsWindows(),
        _ => false,
    };
}
