using System.Diagnostics;
using Hoopfire.App;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// Without a display, or on an X server without OpenGL, the game says in one line what is missing and that
/// --headless runs without a window, and exits with code 2 instead of crashing inside raylib.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed class NoWindowTests
{
    [Theory]
    [InlineData(null, "No display: DISPLAY is not set")]
    [InlineData(":4711", "No display: nothing listens on DISPLAY :4711")]
    [InlineData(":x", "No display: DISPLAY ':x' is not a display name")]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsTwo(string? display, string expected)
    {
        var (code, lines) = RunGame(display);

        Assert.Equal(2, code);
        var line = Assert.Single(lines);
        Assert.StartsWith("error: " + expected, line);
        Assert.EndsWith("; --headless runs the game without a window", line);
    }

    [XvfbFact]
    public void OnAnXServerWithoutGLXTheGameSaysOpenGLIsMissingAndExitsTwo()
    {
        var number = 1200 + Environment.ProcessId % 300;
        using var server = Process.Start(new ProcessStartInfo(XvfbFactAttribute.Path!, [":" + number, "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp"]) { RedirectStandardError = true })!;
        try
        {
            for (var i = 0; i < 200 && !File.Exists("/tmp/.X11-unix/X" + number); i++)
            {
                Thread.Sleep(25);
            }

            var (code, lines) = RunGame(":" + number);

            Assert.Equal(2, code);
            var line = Assert.Single(lines);
            Assert.Equal("error: No OpenGL: the X server at DISPLAY :" + number + " has no GLX extension; --headless runs the game without a window", line);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    // The game as a player starts it, in a process of its own, so a crash would show as a crash and not end the tests.
    private static (int Code, string[] Lines) RunGame(string? display)
    {
        using var data = new TempFolder();
        var start = new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, "--frames", "5", "--data-dir", data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000), "the game did not stop");
        var lines = (output.Result + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (game.ExitCode, lines);
    }
}
