using System.Runtime.InteropServices;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// Flushes a folder's own entry list to disk, so a rename inside it survives a power cut.
/// Only Linux needs and gets this; elsewhere it does nothing.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var descriptor = open(NullTerminated(folder), ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException("cannot open the folder to flush it (errno " + Marshal.GetLastPInvokeError() + ")");
        }

        try
        {
            if (fsync(descriptor) != 0)
            {
                throw new IOException("flushing the folder failed (errno " + Marshal.GetLastPInvokeError() + ")");
            }
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    private static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
