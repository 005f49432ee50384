using System.Globalization;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Platform;

/// <summary>
/// The desktop's device log: each entry is appended to hoopfire.log in the data folder after a local timestamp and
/// its level; entries from a chosen level up (warnings and errors in a normal run, everything with --verbose) are
/// echoed to standard error too. An entry of several lines (a stack trace) is kept whole in the file, its later
/// lines indented; the console shows its first line and where the rest is. When the file would pass its
/// size cap it becomes hoopfire.log.1, replacing the one before, and a new file starts. A log that cannot be
/// written (or is no regular file of its own: a link, a pipe) stays quiet rather than stop the game.
/// </summary>
public sealed class FileDeviceLog : IDeviceLog
{
    /// <summary>The log's file name inside the data folder.</summary>
    public const string FileName = "hoopfire.log";

    /// <summary>The size a log file may reach before it is rotated: about a month of daily play.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly IWallClock clock;
    private readonly TextWriter console;
    private readonly long maxBytes;
    private readonly LogLevel echoFrom;
    private readonly Lock gate = new();
    private bool reportedFailure;

    /// <summary>
    /// A log in the given folder, echoing the entries at <paramref name="echoFrom"/> and above to the given writer,
    /// rotated past a size in bytes.
    /// </summary>
    public FileDeviceLog(string dataDir, IWallClock clock, TextWriter console, long maxBytes = DefaultMaxBytes, LogLevel echoFrom = LogLevel.Debug)
    {
        Path = System.IO.Path.Combine(dataDir, FileName);
        this.clock = clock;
        this.console = console;
        this.maxBytes = maxBytes;
        this.echoFrom = echoFrom;
    }

    /// <summary>The file the entries are appended to.</summary>
    public string Path { get; }

    /// <summary>The file the previous entries moved to when the log was rotated.</summary>
    public string RotatedPath => Path + ".1";

    /// <inheritdoc/>
    public void Log(string line) => Write(LogLevel.Info, line);

    /// <summary>Writes one entry at a level; a text of several lines stays one entry.</summary>
    public void Write(LogLevel level, string text)
    {
        var lines = Array.ConvertAll(text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'), LogText.Escape);
        var entry = Entry(level, lines);
        lock (gate)
        {
            if (level >= echoFrom)
            {
                console.WriteLine(ConsoleLine(level, lines));
            }

            Append(entry);
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    private string Entry(LogLevel level, string[] lines)
    {
        var entry = new StringBuilder();
        entry.Append(clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(' ').Append(LevelName(level)).Append(' ').Append(lines[0]).Append('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            entry.Append("    ").Append(lines[i]).Append('\n');
        }

        return entry.ToString();
    }

    private string ConsoleLine(LogLevel level, string[] lines)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        return lines.Length == 1 ? prefix + lines[0] : prefix + lines[0] + " (the whole entry is in " + Path + ")";
    }

    private void Append(string entry)
    {
        var bytes = Encoding.UTF8.GetBytes(entry);
        try
        {
            using var file = OpenForEntry(bytes.Length);
            file.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: a log that cannot be written would otherwise double every line on the console.
            if (!reportedFailure)
            {
                reportedFailure = true;
                console.WriteLine("The log file " + Path + " cannot be written: " + e.Message);
            }
        }
    }

    // The size is the opened file's own, so a link or a pipe planted under the log's name is never measured, moved
    // onto or written to: SafeFile refuses it before anything is written.
    private FileStream OpenForEntry(int bytes)
    {
        var file = SafeFile.OpenToAppend(Path);
        if (file.Length == 0 || file.Length + bytes <= maxBytes)
        {
            return file;
        }

        file.Dispose();
        File.Move(Path, RotatedPath, overwrite: true);
        return SafeFile.OpenToAppend(Path);
    }
}
