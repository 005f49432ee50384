using System.Diagnostics;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, otherwise a private Xvfb
/// started on a free display number and stopped when the tests are done.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    public XDisplay()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }

        if (XvfbPath is not { } xvfb)
        {
            return;
        }

        var number = FreeDisplayNumber();
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in new[] { ":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start);
        server?.BeginErrorReadLine();
        var socket = "/tmp/.X11-unix/X" + number;
        for (var i = 0; i < 200 && !File.Exists(socket) && server is { HasExited: false }; i++)
        {
            Thread.Sleep(50);
        }

        Name = File.Exists(socket) ? ":" + number : null;
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath is not null
            ? null
            : "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can be opened";

    /// <summary>The display to hand to a child process, or null when none could be had.</summary>
    public string? Name { get; }

    public void Dispose()
    {
        // A terminated server removes its socket and lock file; a killed one would leave them behind.
        if (server is { HasExited: false } && !Terminate(server))
        {
            server.Kill();
        }

        server?.Dispose();
    }

    private static bool Terminate(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return process.WaitForExit(5000);
    }

    private static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    private static int FreeDisplayNumber()
    {
        // Well above the numbers xvfb-run and desktops pick, so parallel runs rarely race for one.
        for (var n = 400 + Environment.ProcessId % 400; n < 1200; n++)
        {
            if (!File.Exists("/tmp/.X" + n + "-lock") && !File.Exists("/tmp/.X11-unix/X" + n))
            {
                return n;
            }
        }

        throw new InvalidOperationException("No free X display number");
    }
}
