using System.Diagnostics;
using System.Globalization;
using Hoopfire.App;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// The real game started as its own process, left to play until its log shows the first scene, then sent a signal
/// by name (TERM, INT, HUP) with kill(1), as a shutdown, Ctrl+C or a logout would.
/// </summary>
internal static class SignalledGame
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs the game with these arguments, signals it once it plays, and returns how it ended.</summary>
    public static (int Code, string Output, string Errors) Run(string signal, string dataDir, IEnumerable<string> args, string? display = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(GameLauncher).Assembly.Location);
        foreach (var arg in args.Concat(["--data-dir", dataDir]))
        {
            start.ArgumentList.Add(arg);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            WaitForPlay(game, Path.Combine(dataDir, "hoopfire.log"));
            Send(signal, game.Id);
            Assert.True(game.WaitForExit(Patience), "the game was still running " + Patience.TotalSeconds + " s after SIG" + signal);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }
        }

        game.WaitForExit();
        return (game.ExitCode, output.Result, errors.Result);
    }

    // The first scene is up once the log names it; a short while more lets frames run, drawn ones in the window.
    private static void WaitForPlay(Process game, string log)
    {
        var until = DateTime.UtcNow + Patience;
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Active scene:", StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, "the game ended before it played");
            Assert.True(DateTime.UtcNow < until, "the game logged no scene within " + Patience.TotalSeconds + " s");
            Thread.Sleep(20);
        }

        Thread.Sleep(700);
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
