using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hoopfire.App;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// Real clicks and key taps through the X server, shorter than a drawn frame, on the menu's SET button: each must
/// reach the game as a press and a release in fixed frames of their own, with the window drawing at 60 and at 20
/// frames a second. The session's recording shows what the game was given.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed partial class QuickClickTests
{
    private const int Clicks = 50;

    [XTestTheory]
    [InlineData(60)]
    [InlineData(20)]
    public void EveryQuickClickAndEscTapRegistersAtEitherDrawingRate(int drawRate)
    {
        using var screen = new XDisplay();
        using var data = new TempFolder();
        var recording = data.File("clicks.txt");
        using var game = Start(screen.Name!, data.Path, recording, drawRate);
        try
        {
            var (x, y) = WindowCorner(data.File("hoopfire.log"), game);
            using var xtest = new XTestInput(screen.Name!);

            // SET sits at 40 % of the width and 95.5 % of the height of the 540×960 view.
            xtest.MoveTo(x + 216, y + 917);
            Thread.Sleep(300);
            foreach (var held in new[] { 0, 16 })
            {
                for (var i = 0; i < Clicks; i++)
                {
                    // The settings panel the click opens, the tap closes; a lost click would leave the tap to open the quit question.
                    xtest.Click(held);
                    Thread.Sleep(120);
                    xtest.Escape(held);
                    Thread.Sleep(120);
                }
            }

            Thread.Sleep(500);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        var lines = File.ReadLines(recording).Where(l => !l.StartsWith('#')).Select(l => l.Split(' ')).ToList();
        var edges = lines.Where(l => l[1] is "down" or "up" or "key").ToList();
        Assert.Equal(2 * Clicks, edges.Count(l => l[1] == "down"));
        Assert.Equal(2 * Clicks, edges.Count(l => l[1] == "up"));
        Assert.Equal(2 * Clicks, edges.Count(l => l is [_, "key", "Escape"]));

        // In order, press, release, Esc, over and over; no two presses or releases of the mouse in one fixed frame,
        // nor two taps (a tap may share a frame with the release before it, when a slow frame handed both over).
        Assert.Equal(string.Concat(Enumerable.Repeat("down up key ", 2 * Clicks)), string.Concat(edges.Select(l => l[1] + " ")));
        var frames = edges.Select(l => long.Parse(l[0], CultureInfo.InvariantCulture)).ToList();
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"frame {pair.Second} after {pair.First}"));
        foreach (var device in new[] { new[] { "down", "up" }, ["key"] })
        {
            var own = edges.Where(l => device.Contains(l[1])).Select(l => long.Parse(l[0], CultureInfo.InvariantCulture)).ToList();
            Assert.All(own.Zip(own.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"two {device[0]} events in frame {pair.First}"));
        }
        Assert.DoesNotContain(lines, l => l[1] == "key" && l[2] != "Escape");
    }

    private static Process Start(string display, string dataDir, string recording, int drawRate)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, "--scene", "Menu", "--size", "540x960", "--draw-rate", drawRate.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir, "--record", recording])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        var game = Process.Start(start)!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    // The log's start line names where the window was put; the menu takes clicks a moment after that.
    private static (int X, int Y) WindowCorner(string log, Process game)
    {
        for (var i = 0; i < 600 && !game.HasExited; i++)
        {
            if (File.Exists(log) && File.ReadLines(log).Select(l => WindowAt().Match(l)).FirstOrDefault(m => m.Success) is { } found)
            {
                Thread.Sleep(1500);
                return (int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture));
            }

            Thread.Sleep(50);
        }

        throw new InvalidOperationException("the game's window did not open");
    }

    [GeneratedRegex(@"window 540x960 at (-?\d+),(-?\d+)")]
    private static partial Regex WindowAt();
}
