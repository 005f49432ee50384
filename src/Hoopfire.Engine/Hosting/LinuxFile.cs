using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The C library's calls behind <see cref="SafeFile"/> on Linux: an open that can refuse a link at the last step of
/// the path, a look at what an open descriptor is, and a lock on it. .NET's own file calls follow links and wait on
/// pipes, and only the descriptor tells what was really opened.
/// </summary>
internal static class LinuxFile
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int Truncate = 0x200;
    public const int Append = 0x400;

    private const int NoTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint StatusFields = 0x1 | 0x2 | 0x4 | 0x8 | 0x200;
    private const int LockExclusive = 0x2;
    private const int LockWithoutWaiting = 0x4;
    private const int OwnerOnly = 0x1C0;

    /// <summary>Refuses a link at the last step; ARM and POWER number it apart from every other Linux.</summary>
    public static int NoFollow => NumberedApart ? 0x8000 : 0x20000;

    /// <summary>Refuses anything but a folder.</summary>
    public static int FolderOnly => NumberedApart ? 0x4000 : 0x10000;

    private static bool NumberedApart => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le;

    /// <summary>
    /// Opens a path with these flags, never waiting on a pipe's other end nor taking a terminal, and closed for
    /// child processes; a file it makes may be read and written by whoever the umask lets.
    /// </summary>
    public static SafeFileHandle Open(string path, int flags)
    {
        if (path.Contains('\0', StringComparison.Ordinal))
        {
            throw new IOException("its name holds a NUL character");
        }

        var descriptor = open(NullTerminated(path), flags | NonBlocking | NoTerminal | CloseOnExec, 0x1B6);
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw Failure(Marshal.GetLastPInvokeError());
    }

    /// <summary>What the descriptor is; statx's buffer is laid out alike on every Linux machine, unlike stat's.</summary>
    public static FileStatus Status(SafeFileHandle file)
    {
        var buffer = new byte[256];
        if (statx(file, [0], EmptyPath, StatusFields, buffer) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }

        return new FileStatus(BitConverter.ToUInt16(buffer, 28), BitConverter.ToUInt32(buffer, 16), BitConverter.ToUInt32(buffer, 20), BitConverter.ToInt64(buffer, 40));
    }

    /// <summary>Takes the file for this process alone until it is closed (the kernel lets go when the process ends), or says who has it.</summary>
    public static void LockAlone(SafeFileHandle file)
    {
        if (flock(file, LockExclusive | LockWithoutWaiting) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException("it is held by another process", error);
        }
    }

    /// <summary>Leaves a folder to its owner alone: nobody else may add, rename or remove a name in it.</summary>
    public static void CloseToOthers(SafeFileHandle folder)
    {
        if (fchmod(folder, OwnerOnly) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>The user the process acts as.</summary>
    public static uint User => geteuid();

    private static IOException Failure(int error) => error switch
    {
        2 => new FileNotFoundException("it does not exist"),
        6 => new NotRegularFileException("it is not a regular file"),
        13 => new IOException("permission is denied"),
        17 => new IOException("it already exists"),
        20 => new NotRegularFileException("it is not a folder"),
        21 => new NotRegularFileException("it is a folder"),
        28 => new IOException("the disk is full"),
        30 => new IOException("the disk is read-only"),
        40 => new NotRegularFileException("it is a link"),
        _ => new IOException("it cannot be opened (errno " + error.ToString(CultureInfo.InvariantCulture) + ")"),
    };

    private static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(SafeFileHandle directory, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fchmod(SafeFileHandle file, int mode);

    [DllImport("libc")]
    private static extern uint geteuid();
}
