using System.Diagnostics;
using System.Text.Json;
using Hoopfire.App;

namespace Hoopfire.Tests;

/// <summary>Runs the game as its own process, as a player would start it, and reads what it stored.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with these arguments, on a display when one is given; returns the exit code and what it printed on each stream.</summary>
    public static (int Code, string Output, string Errors) Run(IEnumerable<string> args, string? display = null) =>
        RunAssembly(typeof(GameLauncher).Assembly.Location, args, display);

    /// <summary>Runs an assembly's entry point as a child process the same way; a child still running after three minutes is killed.</summary>
    public static (int Code, string Output, string Errors) RunAssembly(string assembly, IEnumerable<string> args, string? display)
    {
        var start = StartInfo(assembly, args);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        return Finish(start, assembly);
    }

    /// <summary>
    /// Runs the built game the way a command typed in a folder runs it: from that folder, with these variables set
    /// (a display, a home of its own), and three minutes at most like any other child.
    /// </summary>
    public static (int Code, string Output, string Errors) RunIn(string folder, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        var assembly = typeof(GameLauncher).Assembly.Location;
        var start = StartInfo(assembly, args);
        start.WorkingDirectory = folder;
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Finish(start, assembly);
    }

    private static ProcessStartInfo StartInfo(string assembly, IEnumerable<string> args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    private static (int Code, string Output, string Errors) Finish(ProcessStartInfo start, string assembly)
    {
        using var child = Process.Start(start) ?? throw new InvalidOperationException(assembly + " did not start");
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            child.Kill();
        }

        child.WaitForExit();
        return (child.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>An integer entry of the preferences file in a data folder, or null when it is not there.</summary>
    public static int? StoredInt(string dataDir, string key)
    {
        var file = Path.Combine(dataDir, "prefs.json");
        if (!File.Exists(file))
        {
            return null;
        }

        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.TryGetProperty(key, out var entry) && entry.TryGetProperty("int", out var value) ? value.GetInt32() : null;
    }
}
