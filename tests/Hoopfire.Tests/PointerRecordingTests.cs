using System.Text.RegularExpressions;
using Hoopfire.App;
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests;

[Collection(ProcessAlone.Name)]
public sealed partial class PointerRecordingTests : IDisposable
{
    private const string Frames = "1300";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hoopfire-record-" + Guid.NewGuid().ToString("N"));

    public PointerRecordingTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ARecordingReplaysFromItsHeaderAloneToTheSameResultAndStateAndLeavesTheStoreAlone()
    {
        var played = Play("played", [.. Session(), "--autoplay", "--record", File("played.txt")]);
        var replayed = Play("replayed", ["--headless", "--input", File("played.txt"), "--record", File("replayed.txt")]);
        var unrecorded = Play("unrecorded", [.. Session(), "--autoplay"]);

        Assert.Matches(@"^result mode=arcade score=[1-9]\d* best=\d+ coins=\d+ frames=1300 hash=[0-9a-f]{16}$", played);
        Assert.Equal(played, replayed);
        Assert.Equal(played, unrecorded);
        var recording = InputScript.Parse(System.IO.File.ReadAllText(File("played.txt"))).Notes;
        Assert.Equal(["simulation", "scene", "mode", "seed", "view", "now", "ads", "prefs"], recording.Header.Keys);
        Assert.Equal([600L, 1200L], recording.Checkpoints.Keys.Order());
        Assert.Equal(recording.EndHash, played.Split("hash=")[1]);
        Assert.Equal(Events(File("played.txt")), Events(File("replayed.txt")));
        Assert.Equal(Lines(File("played.txt")).Where(l => l.StartsWith('#')), Lines(File("replayed.txt")).Where(l => l.StartsWith('#')));
        Assert.False(System.IO.File.Exists(Path.Combine(folder, "replayed", "prefs.json")), "a replay saved over the player's preferences");
    }

    [Fact]
    public void KeysLostFocusAndAResizedViewArePartOfTheRecordingAndOfItsReplay()
    {
        System.IO.File.WriteAllLines(File("keys.txt"), ["# a smaller view, then pause with Esc in play, resume, look away, resume", "250 view 360x640", "400 key Escape", "700 key Escape", "900 focus lost", "1000 key Escape"]);

        var played = Play("played", [.. Session(), "--autoplay", "--input", File("keys.txt"), "--record", File("played.txt")]);
        var replayed = Play("replayed", ["--headless", "--input", File("played.txt")]);
        var unpaused = Play("unpaused", [.. Session(), "--autoplay"]);

        var recording = InputScript.Parse(System.IO.File.ReadAllText(File("played.txt")));
        Assert.Equal([400L, 700L, 1000L], recording.Keys.Select(k => k.Frame));
        Assert.Equal([900L], recording.FocusLosses);
        Assert.Equal([new ViewEvent(250, 360, 640)], recording.Views);
        Assert.Equal(played, replayed);
        Assert.NotEqual(unpaused, played);
    }

    /// <summary>
    /// Any change to what the recording holds that plays differently is caught at the first checkpoint after it (or
    /// at the end), in one line and exit code 3, before a result is printed.
    /// </summary>
    [Theory]
    [InlineData("a throw's press moved past the end", 1000L)]
    [InlineData("the final state's hash", 1300L)]
    public void ATamperedRecordingStopsAtTheFirstCheckpointThatDiffers(string change, long divergesAt)
    {
        Play("played", [.. Session(), "--autoplay", "--record", File("played.txt")]);
        var lines = Lines(File("played.txt"));
        var tampered = change == "the final state's hash" ? TamperEnd(lines) : TamperFirstPressAfter(lines, divergesAt - 600);
        System.IO.File.WriteAllLines(File("tampered.txt"), tampered);

        var (code, output, errors) = GameProcess.Run(["--headless", "--input", File("tampered.txt"), "--data-dir", Path.Combine(folder, "replay")]);

        Assert.Equal(3, code);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("hoopfire:", StringComparison.Ordinal));
        var at = long.Parse(DivergedAt().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(at % 600 == 0 || at == 1300, line);
        Assert.InRange(at, divergesAt - 600 + 1, 1300);
    }

    [Fact]
    public void ARecordingOfAnotherSimulationIsRefusedUnlessForcedAndOptionsThatDifferAreNamed()
    {
        Play("played", [.. Session(), "--autoplay", "--record", File("played.txt")]);
        var other = Lines(File("played.txt")).Select(l => l.StartsWith("# simulation ", StringComparison.Ordinal) ? "# simulation s0-00000000" : l);
        System.IO.File.WriteAllLines(File("other.txt"), other);
        var data = Path.Combine(folder, "replay");

        var refused = GameProcess.Run(["--headless", "--input", File("other.txt"), "--data-dir", data]);
        var forced = GameProcess.Run(["--headless", "--input", File("other.txt"), "--force-version", "--seed", "8", "--data-dir", data]);

        Assert.Equal(2, refused.Code);
        Assert.Contains("simulation s0-00000000", Assert.Single(refused.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(0, forced.Code);
        var warnings = forced.Errors.Split('\n').Where(l => l.StartsWith("hoopfire:", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("s0-00000000", warnings[0]);
        Assert.Contains("--seed 8 replaces the recording's seed 7", warnings[1]);
    }

    [Theory]
    [InlineData("# seed seven")]
    [InlineData("# view 10x10")]
    [InlineData("# scene Nowhere")]
    [InlineData("# now 2026-13-01T00:00:00")]
    [InlineData("# prefs {not json")]
    public void ARecordingWithABadHeaderIsRefusedInOneLine(string bad)
    {
        Play("played", [.. Session(), "--autoplay", "--record", File("played.txt")]);
        var key = bad.Split(' ')[1];
        System.IO.File.WriteAllLines(File("bad.txt"), Lines(File("played.txt")).Select(l => l.StartsWith("# " + key + " ", StringComparison.Ordinal) ? bad : l));

        var (code, _, errors) = GameProcess.Run(["--headless", "--input", File("bad.txt"), "--data-dir", Path.Combine(folder, "replay")]);

        Assert.Equal(2, code);
        Assert.Contains("header", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [WindowFact]
    public void ASessionPlayedInTheWindowKeepsToItsRecordingAndItsOwnRecordingReplaysHeadlessAlike()
    {
        var headless = Play("source", [.. Session(), "--autoplay", "--record", File("script.txt")]);
        using var display = new XDisplay();
        var (code, output, errors) = GameProcess.Run(["--input", File("script.txt"), "--record", File("window.txt"), "--data-dir", Path.Combine(folder, "window")], display.Name);
        Assert.True(code == 0, output + errors);

        var replayed = Play("replayed", ["--headless", "--input", File("window.txt")]);

        Assert.Equal(headless, replayed);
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

    // Puts the first press after a frame past the session's end, so that throw never happens and the match goes otherwise.
    private static List<string> TamperFirstPressAfter(List<string> lines, long after)
    {
        var index = lines.FindIndex(l => !l.StartsWith('#') && l.Contains(" down ", StringComparison.Ordinal) && long.Parse(l.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) > after);
        lines[index] = "999999" + lines[index][lines[index].IndexOf(' ', StringComparison.Ordinal)..];
        return lines;
    }

    private static List<string> TamperEnd(List<string> lines)
    {
        var end = lines.FindLastIndex(l => l.StartsWith("# session ended", StringComparison.Ordinal));
        lines[end] = lines[end][..^16] + "0123456789abcdef";
        return lines;
    }

    /// <summary>
    /// This name hides System.IO.File within the class, which is why reading a file needs the full
    /// name.
    /// </summary>
    private string File(string name) => Path.Combine(folder, name);

    private string Play(string dataDir, string[] args)
    {
        var (code, output, errors) = GameProcess.Run([.. args, "--data-dir", Path.Combine(folder, dataDir)]);
        Assert.True(code == 0, output + errors);
        return output.Trim();
    }

    private static string[] Session() =>
    [
        "--headless", "--scene", "Game", "--mode", "arcade", "--seed", "7", "--frames", Frames, "--size", "270x480", "--ads", "complete",
        "--now", "2026-06-01T12:00:00",
    ];

    private static List<string> Lines(string path) => [.. System.IO.File.ReadAllLines(path)];

    private static IReadOnlyList<PointerEvent> Events(string path) => InputScript.Parse(System.IO.File.ReadAllText(path)).Events;

    [GeneratedRegex(@"^hoopfire: replay diverged at frame (\d+)$")]
    private static partial Regex DivergedAt();
}
