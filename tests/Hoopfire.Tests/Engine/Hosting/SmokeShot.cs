using System.Diagnostics;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// Runs the smoke scene in a real window once, in a child process on the test display, and keeps the screenshot
/// it saved. raylib's window is process-wide state, so the test process itself never opens one.
/// </summary>
public sealed class SmokeShot : IDisposable
{
    private const int Frames = 40;
    private readonly XDisplay? display;
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoopfire-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeShot()
    {
        if (XDisplay.Unavailable is not null)
        {
            return;
        }

        display = new XDisplay();
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, "smoke.png");
        Output = Run(display.Name ?? throw new InvalidOperationException("Xvfb did not start"));
        Image = File.Exists(Path) ? PngImage.Read(Path) : null;
    }

    public string Path { get; } = "";

    /// <summary>What the child printed, for failure messages.</summary>
    public string Output { get; } = "";

    /// <summary>The saved frame, or null when none was written.</summary>
    internal PngImage? Image { get; }

    public void Dispose()
    {
        display?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    private string Run(string displayName)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(WindowProbe).Assembly.Location);
        start.ArgumentList.Add(Path);
        start.ArgumentList.Add(Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.Environment["DISPLAY"] = displayName;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The window probe did not start");
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            child.Kill();
        }

        child.WaitForExit();
        return "exit " + child.ExitCode + "\n" + stdout.Result + stderr.Result;
    }
}
