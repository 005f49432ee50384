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

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder, or throws <see cref="DataFolderException"/> saying why it cannot be had.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Opened for this process alone: on Linux and macOS .NET holds an exclusive flock on the file until it is
            // closed, which the kernel lets go of when the process ends however it ends.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderException("the data folder '" + folder + "' is in use by another copy of Hoopfire");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException("the data folder '" + folder + "' cannot be written: " + e.Message);
        }
    }

    public void Dispose() => file.Dispose();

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
