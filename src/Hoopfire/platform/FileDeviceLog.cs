using System.Globalization;

namespace Hoopfire.Platform;

/// <summary>
/// The desktop's device log: each line goes to standard error and is appended, after a local timestamp,
/// to hoopfire.log in the data folder. A log that cannot be written to stays quiet rather than stop the game.
/// </summary>
public sealed class FileDeviceLog : IDeviceLog
{
    /// <summary>The log's file name inside the data folder.</summary>
    public const string FileName = "hoopfire.log";

    private readonly IWallClock clock;
    private readonly TextWriter console;
    private readonly Lock gate = new();

    /// <summary>A log in the given folder, echoing to standard error.</summary>
    public FileDeviceLog(string dataDir, IWallClock clock)
        : this(dataDir, clock, Console.Error)
    {
    }

    /// <summary>A log in the given folder, echoing to the given writer.</summary>
    public FileDeviceLog(string dataDir, IWallClock clock, TextWriter console)
    {
        Path = System.IO.Path.Combine(dataDir, FileName);
        this.clock = clock;
        this.console = console;
    }

    /// <summary>The file the lines are appended to.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Log(string line)
    {
        // One entry, one line: a line break inside a message would split it in the file.
        var single = LogText.OneLine(line);
        var stamp = clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
        {
            console.WriteLine(single);
            try
            {
                File.AppendAllText(Path, stamp + " " + single + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                console.WriteLine("The log file " + Path + " cannot be written: " + e.Message);
            }
        }
    }
}
