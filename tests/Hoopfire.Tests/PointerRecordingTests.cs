/*
 * Checks that recorded pointer input reproduces a game. Sessions run as separate processes with
 * the same seed, size, frame count and start time, each with its own data folder, and the stored
 * coin total is compared between them. Recordings pass from one run to the next as script files in
 * a temporary folder, which is deleted after the test.
 */
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests;

public sealed class PointerRecordingTests : IDisposable
{
    /// <summary>
    /// Kept as text because it serves both as the command-line value and inside the expected
    /// closing line of a recording.
    /// </summary>
    private const string Frames = "600";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hoopfire-record-" + Guid.NewGuid().ToString("N"));

    public PointerRecordingTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ASessionRecordedHeadlessReplaysToTheSameCoinsAndRecordsTheSameScript()
    {
        var played = Headless("played", "--autoplay", "--record", File("played.txt"));
        var replayed = Headless("replayed", "--input", File("played.txt"), "--record", File("replayed.txt"));

        // Without this check two runs that both score nothing would count as equal. A missing
        // total fails too, since null is not greater than zero.
        Assert.True(played > 0, "the autoplayer scored nothing, so the replay proves nothing");
        Assert.Equal(played, replayed);
        Assert.Equal(Events(File("played.txt")), Events(File("replayed.txt")));
        Assert.EndsWith("# session ended after " + Frames + " fixed frames", System.IO.File.ReadAllText(File("replayed.txt")).TrimEnd());
    }

    [WindowFact]
    public void AScriptPlayedInTheWindowAndRecordedReplaysHeadlessToTheCoinsTheScriptMakesHeadless()
    {
        Headless("source", "--autoplay", "--record", File("script.txt"));
        using var display = new XDisplay();
        var (code, output, errors) = GameProcess.Run([.. Session("window"), "--input", File("script.txt"), "--record", File("window.txt")], display.Name);
        Assert.True(code == 0, output + errors);

        var scripted = Headless("scripted", "--input", File("script.txt"));
        var replayed = Headless("replayed", "--input", File("window.txt"));

        Assert.True(scripted > 0, "the script scored nothing, so the replay proves nothing");
        Assert.Equal(scripted, GameProcess.StoredInt(Path.Combine(folder, "window"), "Coin"));
        Assert.Equal(scripted, replayed);
        // The window may record events beyond those of the script, so only their inclusion is
        // required; as sets, they are compared without order or repeats.
        Assert.Superset(Events(File("script.txt")).ToHashSet(), Events(File("window.txt")).ToHashSet());
    }

    /// <summary>
    /// An empty name makes File return the folder itself, so the record target is an existing
    /// directory; the other case has a missing parent folder.
    /// </summary>
    [Theory]
    [InlineData("no-such-folder/r.txt", "--record cannot write")]
    [InlineData("", "--record wants a file")]
    public void ARecordFileThatCannotBeWrittenStopsTheStartWithOneLineAndExitCodeTwo(string name, string expected)
    {
        var error = new StringWriter();

        // Runs inside the test process so that the error text can be captured by the writer passed
        // in.
        var code = new CommandLineInterface().Run(["--headless", "--frames", "1", "--record", File(name)], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains(expected, Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// This name hides System.IO.File within the class, which is why reading a file needs the full
    /// name.
    /// </summary>
    private string File(string name) => Path.Combine(folder, name);

    private int? Headless(string dataDir, params string[] extra)
    {
        var (code, output, errors) = GameProcess.Run([.. Session(dataDir), "--headless", .. extra]);
        Assert.True(code == 0, output + errors);
        return GameProcess.StoredInt(Path.Combine(folder, dataDir), "Coin");
    }

    /// <summary>
    /// Everything that could change the outcome is fixed here; runs differ only in data folder and
    /// extra options.
    /// </summary>
    private string[] Session(string dataDir) =>
    [
        "--scene", "Game", "--mode", "arcade", "--seed", "7", "--frames", Frames, "--size", "270x480", "--ads", "complete",
        "--now", "2026-06-01T12:00:00", "--data-dir", Path.Combine(folder, dataDir),
    ];

    private static IReadOnlyList<PointerEvent> Events(string path) => InputScript.Parse(System.IO.File.ReadAllText(path)).Events;
}
