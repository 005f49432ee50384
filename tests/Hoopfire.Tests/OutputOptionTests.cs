/*
 * Runs the command line inside the test process with arguments that must be refused, then checks
 * the exit code, the error text and the disk. The constructor lays out a small data folder, a
 * script, a folder and a pipe; Mapped turns the placeholders of a Refused row into paths there.
 * Snapshot is taken before and after the run, and the two must be equal, so a file that was
 * created, emptied or rewritten fails the test.
 */
using Hoopfire.App;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

/// <summary>
/// The files a run is asked to write are checked before it starts: a path that cannot be written, a folder, a
/// device, a pipe, the game's own files or the script being played give one line and exit code 2, and nothing is
/// made or changed. A bench asked to keep more frame times than it can gets the same.
/// </summary>
public sealed class OutputOptionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each has its own folder and one refusal cannot
    /// disturb the next row's snapshot.
    /// </summary>
    private readonly TempFolder folder = new();

    public OutputOptionTests()
    {
        // The preferences and the log exist, while hoopfire.lock and player.key do not. The rows
        // for those two therefore show that the names are refused even when there is no file yet,
        // and the snapshot shows that none is left behind.
        Directory.CreateDirectory(folder.File("data"));
        File.WriteAllText(folder.File("data/prefs.json"), "{ \"Coin\": { \"int\": 120 } }\n");
        File.WriteAllText(folder.File("data/hoopfire.log"), "a line\n");
        File.WriteAllText(folder.File("script.txt"), "30 down 270 800\n");
        Directory.CreateDirectory(folder.File("a-folder"));
        // Opening a pipe for writing blocks until someone reads it, so a run that tried would hang
        // and not merely fail. Snapshot skips its content for a like reason.
        NotPlainFiles.Fifo(folder.File("pipe"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row holds a label, the arguments and a piece of the expected message. The table is
    /// static and is built without a test instance, so paths are written as {data} and {tmp} and
    /// filled in later. /dev/full can be opened but fails on writing, so opening it proves nothing.
    /// In the scene row the output itself is fine, but the wrong scene must be found before
    /// made.txt is created. The bench numbers 3000000000 and 99999999999 do not fit an int and must
    /// still give the message about the range.
    /// </summary>
    public static TheoryData<string, string[], string> Refused => new()
    {
        { "the preferences", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{data}/prefs.json"], "the game's preferences" },
        { "the lock", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{data}/hoopfire.lock"], "the game's lock" },
        { "the log", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{data}/hoopfire.log"], "the game's log" },
        { "the player's key", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{data}/player.key"], "the player's online key" },
        { "the script played", ["--headless", "--frames", "5", "--data-dir", "{data}", "--input", "{tmp}/script.txt", "--record", "{tmp}/script.txt"], "the --input script" },
        { "a full device", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "/dev/full"], "plain file" },
        { "a pipe nobody reads", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{tmp}/pipe"], "plain file" },
        { "a folder", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{tmp}/a-folder"], "is a folder" },
        { "no name", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", ""], "wants a file name" },
        { "a missing folder", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{tmp}/none/r.txt"], "its folder does not exist" },
        { "a screenshot in /proc", ["--frames", "5", "--data-dir", "{data}", "--screenshot", "/proc/self/none/x.png"], "--screenshot cannot write" },
        { "a screenshot on a device", ["--frames", "5", "--data-dir", "{data}", "--screenshot", "/dev/full"], "plain file" },
        { "a screenshot that is a folder", ["--frames", "5", "--data-dir", "{data}", "--screenshot", "{tmp}/a-folder"], "is a folder" },
        { "a screenshot with no name", ["--frames", "5", "--data-dir", "{data}", "--screenshot", ""], "wants a file name" },
        { "a screenshot that is no PNG", ["--frames", "5", "--data-dir", "{data}", "--screenshot", "{tmp}/shot.txt"], "wants a .png file name" },
        { "an icon with no name", ["icon", ""], "wants a file name" },
        { "an icon that is a folder", ["icon", "{tmp}/a-folder"], "is a folder" },
        { "an icon on a device", ["icon", "/dev/full"], "plain file" },
        { "the lab's session on a device", ["throwlab", "--record", "/dev/full"], "plain file" },
        { "an empty data folder name", ["--headless", "--frames", "5", "--data-dir", ""], "--data-dir wants a folder" },
        { "a recording with a bad scene", ["--headless", "--frames", "5", "--data-dir", "{data}", "--record", "{tmp}/made.txt", "--scene", "Bogus"], "--scene 'Bogus'" },
        { "too many bench frames", ["bench", "--frames", "3000000000"], "from 1 to 10000000" },
        { "too many window bench frames", ["bench", "--window", "--frames", "3000000000"], "from 1 to 10000000" },
        { "too long a bench warm-up", ["bench", "--warmup", "99999999999"], "from 1 to 10000000" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnOutputThatCannotOrMustNotBeWrittenIsRefusedBeforeTheRunInOneLine(string what, string[] args, string expected)
    {
        var before = Snapshot();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run([.. args.Select(Mapped)], new StringWriter(), error);

        // The label and the whole error text go into the failure message, since a bare exit code
        // would not tell which row failed or why.
        Assert.True(code == 2, what + ": exit code " + code + "\n" + error);
        // Single fails on no line as well as on two, so the refusal must be exactly one non-empty
        // line, and that line must hold the expected words.
        Assert.Contains(expected, Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void ARefusedScriptLineIsQuotedBackInPartOnly()
    {
        // The last number has a million digits. Quoting the line in full would flood the terminal,
        // so the message must stay within 300 characters, and the lower bound of 1 makes sure
        // something is said.
        File.WriteAllText(folder.File("long.txt"), "30 down 270 " + new string('9', 1_000_000) + "\n");
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--frames", "5", "--data-dir", folder.File("data"), "--input", folder.File("long.txt")], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.InRange(error.ToString().Length, 1, 300);
    }

    /// <summary>
    /// {data} becomes the data folder inside the temporary one and {tmp} the temporary folder
    /// itself. Arguments without a placeholder, such as /dev/full or an empty name, pass through
    /// unchanged.
    /// </summary>
    private string Mapped(string arg) => arg.Replace("{data}", folder.File("data"), StringComparison.Ordinal).Replace("{tmp}", folder.Path, StringComparison.Ordinal);

    // Every name in the folder with what it holds, so a refused run can be seen to have made or changed nothing.
    private List<string> Snapshot() =>
        [.. Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => p + (File.Exists(p) && new FileInfo(p).Length < 4096 && p != folder.File("pipe") ? " " + File.ReadAllText(p) : ""))];
}
