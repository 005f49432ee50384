namespace Hoopfire.Engine.Hosting;

/// <summary>What a host is asked to do: view size, how many frames, a screenshot, scripted input.</summary>
public sealed class HostOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames; run until closed when null.</summary>
    public long? Frames { get; init; }

    /// <summary>Save the last frame as a PNG here (window host).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Pointer events to replay.</summary>
    public InputScript? Script { get; init; }

    /// <summary>Called at the start of each frame before the runtime runs, for scripted players.</summary>
    public Action<long>? BeforeFrame { get; init; }
}
