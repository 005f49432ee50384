using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// Reads files that other hands can put in the game's way (its preferences, an input script). Only regular files
/// are opened: a named pipe would keep the read waiting for a writer and a device such as /dev/zero never ends.
/// What is read is held to a size. The kind of file is known on Linux; elsewhere every file counts as regular,
/// and the size limit still holds.
/// </summary>
public static class RegularFile
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>The file's bytes; an <see cref="IOException"/> saying why when it is no regular file or is over the size.</summary>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        if (!IsRegular(path))
        {
            throw new IOException("it is not a regular file");
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length > maxBytes)
        {
            throw TooLarge(maxBytes);
        }

        // Read to the end rather than to the length first seen: the file may grow meanwhile.
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                throw TooLarge(maxBytes);
            }

            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>True for a regular file, or a link to one; always true off Linux.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        // statx's buffer is laid out alike on every Linux machine, unlike stat's.
        var buffer = new byte[256];
        if (statx(CurrentFolder, Encoding.UTF8.GetBytes(path + "\0"), 0, TypeOnly, buffer) != 0)
        {
            throw new IOException("cannot look at the file (errno " + Marshal.GetLastPInvokeError().ToString(CultureInfo.InvariantCulture) + ")");
        }

        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits) == RegularType;
    }

    private static IOException TooLarge(int maxBytes) =>
        new("it is larger than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes");

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, byte[] path, int flags, uint mask, byte[] buffer);
}
