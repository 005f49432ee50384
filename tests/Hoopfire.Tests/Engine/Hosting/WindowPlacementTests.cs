/*
 * Starts the game as a child process on a private X server and reads the window's size and place
 * back from its log. Runs that share a data folder share the placement file, so each start depends
 * on what the previous run, or the test itself, saved there. SmallScreen owns the server, and
 * RunGame returns only after the game has exited, when the placement file can be read.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Hoopfire.App;
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>The real game's window on a 1366×768 screen: it fits at first start and comes back where it was left.</summary>
[Collection(ProcessAlone.Name)]
public sealed partial class WindowPlacementTests
{
    [XvfbFact]
    public void TheFirstWindowFitsTheScreenAndTheNextStartReopensWhereTheLastOneWasLeft()
    {
        using var screen = new SmallScreen();
        using var data = new TempFolder();
        var file = data.File(GameLauncher.WindowPlacementFileName);

        var first = screen.RunGame(data.Path);
        // 90 % of 768 is 691 high, and 9:16 of that is 389 wide; centred, (1366 - 389) / 2 gives
        // 488 and (768 - 691) / 2 gives 38, both rounded down.
        Assert.Equal("389x691 at 488,38", first);
        Assert.Equal(new WindowPlacement(488, 38, 389, 691), WindowPlacementFile.Load(file, _ => { }));

        Assert.Equal(first, screen.RunGame(data.Path));

        // As if the player had dragged and shrunk the window before quitting.
        WindowPlacementFile.Save(file, new WindowPlacement(60, 20, 405, 720), _ => { });
        Assert.Equal("405x720 at 60,20", screen.RunGame(data.Path));
        Assert.Equal(new WindowPlacement(60, 20, 405, 720), WindowPlacementFile.Load(file, _ => { }));
    }

    /// <summary>
    /// The minus signs are optional because a window can start left of or above the screen's
    /// origin.
    /// </summary>
    [GeneratedRegex(@"window (\d+x\d+ at -?\d+,-?\d+)")]
    private static partial Regex WindowInHeader();

    /// <summary>An Xvfb of 1366×768, a laptop's screen, of this test's own.</summary>
    private sealed class SmallScreen : IDisposable
    {
        private readonly Process server;
        private readonly string display;

        public SmallScreen()
        {
            // Gives 1500 to 1799, clear of the numbers below 1200 that XDisplay picks from.
            var number = 1500 + Environment.ProcessId % 300;
            display = ":" + number;
            // The path is not null here, because XvfbFact skips the test where Xvfb is missing.
            server = Process.Start(new ProcessStartInfo(XvfbFactAttribute.Path!, [display, "-screen", "0", "1366x768x24", "-nolisten", "tcp"]) { RedirectStandardError = true })!;
            // The server accepts clients only once its socket exists; this waits up to 200 × 25
            // ms, five seconds.
            for (var i = 0; i < 200 && !File.Exists("/tmp/.X11-unix/X" + number); i++)
            {
                Thread.Sleep(25);
            }
        }

        /// <summary>Runs the game for a moment and returns the window's size and place from the log's header.</summary>
        public string RunGame(string dataDir)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, "--scene", "Menu", "--frames", "20", "--data-dir", dataDir])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = display;
            using var game = Process.Start(start)!;
            // One stream is read in the background while the other is read to its end; read one
            // after the other, a full pipe could stall the game and this test together.
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(60_000), "the game did not stop");
            Assert.True(game.ExitCode == 0, "exit " + game.ExitCode + ": " + errors + output.Result);
            // Takes the latest matching line, in case the log holds more than one start.
            var header = File.ReadLines(Path.Combine(dataDir, "hoopfire.log")).Last(l => l.Contains(" started on ", StringComparison.Ordinal));
            // Without a match the group is empty, so the caller's comparison fails and shows it.
            return WindowInHeader().Match(header).Groups[1].Value;
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
