using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hoopfire.Tests.Platform;

/// <summary>Files that are not plain files, for the cases where the game must not wait on one.</summary>
internal static class NotPlainFiles
{
    /// <summary>Makes a named pipe: opening it to read waits until something opens it to write.</summary>
    public static void Fifo(string path)
    {
        using var made = Process.Start("mkfifo", [path]) ?? throw new InvalidOperationException("mkfifo did not start");
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    /// <summary>
    /// Lets a reader stuck opening a pipe go, by opening its other end for a moment without waiting: with no reader
    /// there the open just fails. Other files are left alone.
    /// </summary>
    public static void ReleaseReaders(string path)
    {
        if (File.Exists(path) && IsFifo(path) && open(path, WriteOnlyWithoutWaiting) is var descriptor and >= 0)
        {
            _ = close(descriptor);
        }
    }

    /// <summary>Lets a writer stuck opening a pipe go the same way, by opening the end it waits for.</summary>
    public static void ReleaseWriters(string path)
    {
        if (File.Exists(path) && IsFifo(path) && open(path, ReadOnlyWithoutWaiting) is var descriptor and >= 0)
        {
            _ = close(descriptor);
        }
    }

    private static bool IsFifo(string path)
    {
        var buffer = new byte[256];
        return statx(-100, path, 0, 1, buffer) == 0 && (BitConverter.ToUInt16(buffer, 28) & 0xF000) == 0x1000;
    }

    private const int WriteOnlyWithoutWaiting = 0x1 | 0x800;
    private const int ReadOnlyWithoutWaiting = 0x800;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int statx(int directory, string path, int flags, uint mask, byte[] buffer);
}
