using System.Globalization;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Reads and writes the game's files in folders other users may reach (the data folder, the cache folder), so that
/// nothing planted there is followed, waited on or written through. On Linux every open refuses a link at the file's
/// own name and is checked on the descriptor it gave, never on the name again, so nothing swapped in between is
/// used, and a file with a second (hard) name is refused like a link; a temporary file is made under a fresh name
/// that must not exist yet. Elsewhere a link is looked for before opening, which is the best .NET offers there.
/// </summary>
public static class SafeFile
{
    /// <summary>The file's bytes, or null when nothing is there; <see cref="NotRegularFileException"/> for anything but a regular file of one name, an <see cref="IOException"/> past the size.</summary>
    public static byte[]? ReadIfThere(string path, int maxBytes)
    {
        try
        {
            using var file = Open(path, LinuxFile.ReadOnly | LinuxFile.NoFollow, FileMode.Open, FileAccess.Read);
            return ReadCapped(file, maxBytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads a file the player named, through links, but only a regular file and only up to the size.</summary>
    public static byte[] ReadFollowingLinks(string path, int maxBytes)
    {
        using var file = Open(path, LinuxFile.ReadOnly, FileMode.Open, FileAccess.Read);
        return ReadCapped(file, maxBytes);
    }

    /// <summary>
    /// Opens a file the player named (a recording, an output checked before a run) to write, through links, but only
    /// a regular file, and never waiting on a pipe; <paramref name="create"/> makes it when missing and empties it.
    /// </summary>
    public static FileStream OpenNamedToWrite(string path, bool create) =>
        create
            ? Open(path, LinuxFile.WriteOnly | LinuxFile.Create | LinuxFile.Truncate, FileMode.Create, FileAccess.Write)
            : Open(path, LinuxFile.WriteOnly, FileMode.Open, FileAccess.Write);

    /// <summary>Opens a regular file of one name only to add to its end, making it when missing.</summary>
    public static FileStream OpenToAppend(string path) =>
        Open(path, LinuxFile.WriteOnly | LinuxFile.Create | LinuxFile.Append | LinuxFile.NoFollow, FileMode.Append, FileAccess.Write);

    /// <summary>Opens a regular file, making it when missing, held by this process alone until it is closed.</summary>
    public static FileStream OpenHeld(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }

        var file = Open(path, LinuxFile.ReadWrite | LinuxFile.Create | LinuxFile.NoFollow, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        try
        {
            LinuxFile.LockAlone(file.SafeFileHandle);
            return file;
        }
        catch (IOException)
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes the bytes to a temporary file of a fresh name beside the path, flushed to disk, and renames it over the
    /// path, so a crash leaves the old file or the new one; a failed write takes its temporary file away again.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, ownerOnly: false);

    /// <summary>
    /// As <see cref="Replace(string, ReadOnlySpan{byte})"/>, for a secret: the temporary file is made readable and
    /// writable by its owner alone before a byte goes in, so the secret is never readable by others, not even for a moment.
    /// </summary>
    public static void ReplacePrivately(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, ownerOnly: true);

    private static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var made = false;
        try
        {
            using (var file = CreateNew(temporary))
            {
                made = true;
                if (ownerOnly && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                }

                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (made && e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Makes a file that must not exist yet under any kind, a link to nowhere included.</summary>
    public static FileStream CreateNew(string path) =>
        Open(path, LinuxFile.WriteOnly | LinuxFile.Create | LinuxFile.Exclusive | LinuxFile.NoFollow, FileMode.CreateNew, FileAccess.Write);

    /// <summary>Refuses anything but a regular file of one name within the size at the path, for code that opens it by name itself; nothing there is fine.</summary>
    public static void CheckIfThere(string path, long maxBytes)
    {
        try
        {
            using var file = Open(path, LinuxFile.ReadOnly | LinuxFile.NoFollow, FileMode.Open, FileAccess.Read);
            if (file.Length > maxBytes)
            {
                throw TooLarge(maxBytes);
            }
        }
        catch (FileNotFoundException)
        {
        }
    }

    private static FileStream Open(string path, int linuxFlags, FileMode mode, FileAccess access)
    {
        if (!OperatingSystem.IsLinux())
        {
            if ((linuxFlags & LinuxFile.NoFollow) != 0)
            {
                RefuseLink(path);
            }

            return new FileStream(path, mode, access, FileShare.ReadWrite);
        }

        var handle = LinuxFile.Open(path, linuxFlags);
        try
        {
            Refuse(LinuxFile.Status(handle), linuxFlags);
            return new FileStream(handle, access);
        }
        catch (IOException)
        {
            handle.Dispose();
            throw;
        }
    }

    // A file of the game's own folders has no second name either: a hard link planted there would carry the log's
    // or the runtime's writes to someone else's file, as a link would.
    private static void Refuse(FileStatus status, int linuxFlags)
    {
        if (!status.IsRegular)
        {
            throw new NotRegularFileException(status.IsFolder ? "it is a folder" : "it is not a regular file");
        }

        if ((linuxFlags & LinuxFile.NoFollow) != 0 && status.Links > 1)
        {
            throw new NotRegularFileException("it has another name");
        }
    }

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            throw new NotRegularFileException("it is a link");
        }
    }

    private static byte[] ReadCapped(FileStream file, int maxBytes)
    {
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

    private static IOException TooLarge(long maxBytes) =>
        new("it is larger than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
}
