/*
 * Checks the device log in a temporary folder, with a clock the test sets and a string in place of
 * the console. An entry goes two ways: into hoopfire.log with its time and level, and to the
 * console without a time. The console can be limited to higher levels, and a file that reaches its
 * cap is moved to hoopfire.log.1. Trouble with the log file is told on the console once, and
 * logging goes on.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class FileDeviceLogTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// The 42 milliseconds appear in the stamp as .042, so the tests also see that they are padded
    /// to three digits.
    /// </summary>
    private readonly FixedWallClock clock = new(new DateTime(2024, 10, 31, 21, 5, 9, 42, DateTimeKind.Local));
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EntriesAreStampedWithTheirLevelInTheFileAndPlainOnTheConsole()
    {
        new FileDeviceLog(folder.Path, clock, console).Log("Pool tag Coin is missing");
        clock.Advance(TimeSpan.FromSeconds(1));
        // A second log on the same folder must append. If it started the file anew, the first
        // entry would be missing from the comparison below.
        new FileDeviceLog(folder.Path, clock, console).Write(LogLevel.Warning, "raylib: AUDIO: Failed to initialize playback device");

        Assert.Equal(
            "2024-10-31 21:05:09.042 INFO  Pool tag Coin is missing\n2024-10-31 21:05:10.042 WARN  raylib: AUDIO: Failed to initialize playback device\n",
            File.ReadAllText(folder.File("hoopfire.log")));
        // The empty string at the end is what Split leaves after the last line break.
        Assert.Equal(["Pool tag Coin is missing", "warning: raylib: AUDIO: Failed to initialize playback device", ""], console.ToString().Split(Environment.NewLine));
    }

    /// <summary>A normal run echoes warnings and errors only; --verbose (Debug) echoes everything. The file keeps all.</summary>
    [Theory]
    [InlineData(LogLevel.Warning, "warning: The rim is loose|error: The board fell")]
    [InlineData(LogLevel.Debug, "Texture made|Active scene: Menu|warning: The rim is loose|error: The board fell")]
    public void TheConsoleEchoesEntriesFromItsLevelUpAndTheFileKeepsThemAll(LogLevel echoFrom, string echoed)
    {
        var log = new FileDeviceLog(folder.Path, clock, console, echoFrom: echoFrom);

        log.Write(LogLevel.Debug, "Texture made");
        log.Log("Active scene: Menu");
        log.Write(LogLevel.Warning, "The rim is loose");
        log.Write(LogLevel.Error, "The board fell");

        Assert.Equal(echoed.Split('|'), console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(4, File.ReadAllLines(folder.File("hoopfire.log")).Length);
    }

    [Fact]
    public void AStackTraceStaysWholeInTheFileAndTheConsoleSaysWhereItIs()
    {
        var log = new FileDeviceLog(folder.Path, clock, console);
        string trace;
        try
        {
            // An exception gets its stack trace only by being thrown. One that was merely created
            // would print as a single line, and the test would have no further lines to follow.
            throw new InvalidOperationException("The rim is gone");
        }
        catch (InvalidOperationException e)
        {
            trace = e.ToString();
        }

        log.Write(LogLevel.Error, "Unhandled error: " + trace);

        var file = File.ReadAllText(folder.File("hoopfire.log")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The trace has the platform's line ends and the file has \n, so the trace is brought to
        // that form before the lines are compared.
        var traceLines = trace.ReplaceLineEndings("\n").Split('\n');
        Assert.True(traceLines.Length >= 2);
        Assert.Equal("2024-10-31 21:05:09.042 ERROR Unhandled error: " + traceLines[0], file[0]);
        // The further lines of an entry are indented by four spaces and carry no stamp, so a stamp
        // at the start of a line marks a new entry.
        Assert.Equal(traceLines.Skip(1).Select(l => "    " + l), file.Skip(1));
        Assert.Equal("error: Unhandled error: " + traceLines[0] + " (the whole entry is in " + folder.File("hoopfire.log") + ")" + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void PastItsCapTheFileMovesAsideOnceAndANewOneStarts()
    {
        // One line here takes 46 bytes with its line break: 24 for the time and a space, 6 for the
        // level and 16 for the rest. Four lines make 184 bytes and a fifth would make 230, so the
        // two files together hold at most eight of the twelve entries and the oldest are lost.
        var log = new FileDeviceLog(folder.Path, clock, console, maxBytes: 200);
        for (var i = 0; i < 12; i++)
        {
            log.Log("Entry number " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(["hoopfire.log", "hoopfire.log.1"], folder.Names());
        var current = File.ReadAllLines(folder.File("hoopfire.log"));
        var rotated = File.ReadAllLines(folder.File("hoopfire.log.1"));
        Assert.True(new FileInfo(folder.File("hoopfire.log")).Length <= 200);
        Assert.True(new FileInfo(folder.File("hoopfire.log.1")).Length <= 200);
        Assert.EndsWith("Entry number 11", current[^1]);
        // The last two characters of a line are its entry number. With the older file first, the
        // numbers must run without a gap up to 11; if eight were kept, they are 04 to 11.
        var kept = rotated.Concat(current).Select(l => l[^2..]).ToArray();
        Assert.Equal(Enumerable.Range(12 - kept.Length, kept.Length).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)), kept);

        // A new log has to count the bytes already in the file. Onto four lines of 184 bytes this
        // entry would add 46 and pass the cap, if the size were taken as zero at the start.
        new FileDeviceLog(folder.Path, clock, console, maxBytes: 200).Log("After a restart");
        Assert.True(new FileInfo(folder.File("hoopfire.log")).Length <= 200);
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenDoesNotStopTheGameAndSaysSoOnce()
    {
        var log = new FileDeviceLog(folder.File("missing-folder"), clock, console);

        log.Log("Menu loaded");
        log.Log("Game loaded");

        var lines = console.ToString().Split(Environment.NewLine);
        Assert.Equal("Menu loaded", lines[0]);
        // The order matters: the entry itself is echoed first, then the complaint about the file,
        // and the second entry brings no further complaint.
        Assert.StartsWith("The log file " + folder.File("missing-folder") + Path.DirectorySeparatorChar + "hoopfire.log cannot be written", lines[1]);
        Assert.Equal(["Game loaded", ""], lines[2..]);
    }

    [Theory]
    [MemberData(nameof(Planted))]
    public async Task ALogFilePlantedByAnotherIsNeverWrittenThroughAndTheGameGoesOn(string name, string kind)
    {
        using var planted = new PlantedFile(kind, folder.File(name), "someone else's notes\n");
        // The small cap makes twelve entries force the file aside, so that something planted at
        // hoopfire.log.1 is really met.
        var log = new FileDeviceLog(folder.Path, clock, console, maxBytes: 200);

        // Writing to a pipe that nobody reads may never return, so it happens on another thread,
        // and the pipe is released before the result is judged.
        var writing = Task.Run(() =>
        {
            for (var i = 0; i < 12; i++)
            {
                log.Log("Entry number " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        var finished = await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(10)));
        planted.ReleasePipe();

        Assert.True(finished == writing, "the log waits on " + kind);
        planted.AssertNothingWrittenThrough();
        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(12, lines.Count(l => l.StartsWith("Entry number", StringComparison.Ordinal)));
        // Something planted at hoopfire.log keeps the log itself from being written, which is told
        // once for twelve entries. At hoopfire.log.1 it stands only in the way of the older file,
        // and no such line appears.
        Assert.Equal(name == "hoopfire.log" ? 1 : 0, lines.Count(l => l.StartsWith("The log file " + log.Path + " cannot be written", StringComparison.Ordinal)));
    }

    public static TheoryData<string, string> Planted => new()
    {
        { "hoopfire.log", PlantedFile.LinkToAFile },
        { "hoopfire.log", PlantedFile.DanglingLink },
        { "hoopfire.log", PlantedFile.Pipe },
        { "hoopfire.log", PlantedFile.LinkToZero },
        { "hoopfire.log", PlantedFile.Folder },
        { "hoopfire.log", PlantedFile.SecondName },
        { "hoopfire.log.1", PlantedFile.LinkToAFile },
        { "hoopfire.log.1", PlantedFile.DanglingLink },
    };
}
