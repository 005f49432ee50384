using System.Text.RegularExpressions;
using Hoopfire.App;
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// A shutdown, Ctrl+C or a logout ends the game as closing its window does: code 0, nothing on the terminal but the
/// result line, the log's clean exit naming the signal, the window's place saved, a recording that replays to the
/// same result, and the data folder free for the next start.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed partial class StopSignalTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void AHeadlessRunStopsCleanlyWithItsResultAndARecordingThatReplays(string signal)
    {
        using var data = new TempFolder();
        var recording = data.File("session.txt");

        var (code, output, errors) = SignalledGame.Run(signal, data.Path, ["--headless", "--scene", "Game", "--frames", "1000000000", "--record", recording]);

        Assert.True(code == 0, "exit " + code + ": " + errors);
        Assert.Equal("", errors);
        var result = ResultLine().Match(output);
        Assert.True(result.Success, output);
        var frames = long.Parse(result.Groups["frames"].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(frames, 1, 999_999_999);
        Assert.Equal(frames, CleanExitFrames(data, signal));
        Assert.EndsWith("# session ended after " + frames + " fixed frames, state " + result.Groups["hash"].Value, File.ReadAllText(recording).TrimEnd());

        var replay = GameProcess.Run(["--headless", "--input", recording, "--data-dir", data.Path]);
        Assert.True(replay.Code == 0, "the next start on the folder: exit " + replay.Code + ": " + replay.Errors);
        Assert.Equal(output, replay.Output);
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void TheWindowStopsCleanlyAndKeepsItsPlace(string signal)
    {
        using var data = new TempFolder();

        var (code, output, errors) = SignalledGame.Run(signal, data.Path, ["--scene", "Menu"], display.Name);

        Assert.True(code == 0, "exit " + code + ": " + errors);
        Assert.Equal("", output + errors);
        // How many frames a window drew before the signal depends on how fast it opened; that it ended cleanly does not.
        _ = CleanExitFrames(data, signal);
        Assert.NotNull(WindowPlacementFile.Load(data.File(GameLauncher.WindowPlacementFileName), why => Assert.Fail(why)));
    }

    // The log's last two lines: the signal that stopped the game, then its clean exit; returns the frames it names.
    private static long CleanExitFrames(TempFolder data, string signal)
    {
        var log = File.ReadAllLines(data.File("hoopfire.log"));
        Assert.EndsWith("INFO  Stopped by SIG" + signal, log[^2]);
        var clean = CleanExit().Match(log[^1]);
        Assert.True(clean.Success, log[^1]);
        return long.Parse(clean.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^result mode=classic score=\d+ best=\d+ coins=\d+ frames=(?<frames>\d+) hash=(?<hash>[0-9a-f]{16})\n$")]
    private static partial Regex ResultLine();

    [GeneratedRegex(@"INFO  Clean exit after (\d+) frames$")]
    private static partial Regex CleanExit();
}
