using Hoopfire.Engine.Hosting;

namespace Hoopfire.Platform;

/// <summary>
/// Reads files the player names (an input script), which may be links to where the player keeps them. Only regular
/// files are read: a named pipe would keep the read waiting for a writer and a device such as /dev/zero never ends.
/// What is read is held to a size. Files in the game's own folders go through <see cref="SafeFile"/>, which follows
/// no links at all.
/// </summary>
public static class RegularFile
{
    /// <summary>The file's bytes; an <see cref="IOException"/> saying why when it is no regular file or is over the size.</summary>
    public static byte[] ReadAll(string path, int maxBytes) => SafeFile.ReadFollowingLinks(path, maxBytes);
}
