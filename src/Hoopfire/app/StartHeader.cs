using System.Reflection;
using System.Runtime.InteropServices;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>The log's first line at each start: which game and simulation, on what system, drawing with what, in which window, with which seed.</summary>
public static class StartHeader
{
    /// <summary>The game's version as the build stamped it.</summary>
    public static string Version { get; } =
        typeof(StartHeader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The header for a run with a seed on a host that has reported what it found.</summary>
    public static string Line(int seed, HostReport host) =>
        "Hoopfire " + Version + " (simulation " + SimulationVersion.Id + ") started on " + RuntimeInformation.OSDescription + " (" + RuntimeInformation.OSArchitecture + "), "
        + RuntimeInformation.FrameworkDescription + ", GL " + host.Graphics + ", window " + host.Window + ", seed " + seed;
}
