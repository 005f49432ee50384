using System.Diagnostics;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>Runs one of this assembly's window probes in a child process on a display of its own and hands back what it printed.</summary>
internal static class ProbeProcess
{
    /// <summary>Runs the probe named <paramref name="mode"/> with a scratch folder, which is removed afterwards; fails the test if the probe fails.</summary>
    public static List<string> Run(string mode)
    {
        using var display = new XDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "hoopfire-" + mode + "-" + Guid.NewGuid().ToString("N"));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ProbeProcess).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        start.Environment["DISPLAY"] = display.Name ?? throw new InvalidOperationException("Xvfb did not start");
        try
        {
            using var child = Process.Start(start)!;
            var errors = child.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (child.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
            }

            child.WaitForExit();
            Assert.True(child.ExitCode == 0, "the probe failed:\n" + errors.Result);
            return lines;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
