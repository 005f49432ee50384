using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// A folder of the player's that no other user may change, for files written by code that follows links (the
/// runtime's start-up profile). On Linux the folder is opened without following a link and kept open, closed to
/// others if it was not, and <see cref="Path"/> reaches it through that open descriptor: whatever later happens to
/// the name it was opened by, the files land in the folder that was checked, where nobody else can plant anything.
/// </summary>
public sealed class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // Held for the life of the process: the path below stays good only while the descriptor is open.
    private readonly SafeFileHandle? held;

    private PrivateFolder(string path, SafeFileHandle? held)
    {
        Path = path;
        this.held = held;
    }

    /// <summary>The path to write through.</summary>
    public string Path { get; }

    /// <summary>Holds the folder, making it when missing; an <see cref="IOException"/> when it is a link, no folder or another user's.</summary>
    public static PrivateFolder Open(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            Directory.CreateDirectory(folder);
            return new DirectoryInfo(folder).LinkTarget is null ? new PrivateFolder(folder, null) : throw new NotRegularFileException("it is a link");
        }

        Directory.CreateDirectory(folder, OwnerOnly);
        var handle = LinuxFile.Open(folder, LinuxFile.ReadOnly | LinuxFile.FolderOnly | LinuxFile.NoFollow);
        try
        {
            Claim(handle);
            return new PrivateFolder("/proc/self/fd/" + handle.DangerousGetHandle().ToString(CultureInfo.InvariantCulture), handle);
        }
        catch (IOException)
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Claim(SafeFileHandle handle)
    {
        var status = LinuxFile.Status(handle);
        if (status.Owner != LinuxFile.User)
        {
            throw new IOException("another user owns it");
        }

        if (status.OthersMayWrite)
        {
            LinuxFile.CloseToOthers(handle);
        }
    }
}
