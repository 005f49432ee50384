namespace Hoopfire.Platform;

/// <summary>
/// The game's hold on its data folder for as long as it runs: the file hoopfire.lock in the folder, kept open.
/// Opening it is also the first write to the folder, so a folder the game cannot write to is found at start.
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
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException("the data folder '" + folder + "' cannot be written: " + e.Message);
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => file.Dispose();
}
