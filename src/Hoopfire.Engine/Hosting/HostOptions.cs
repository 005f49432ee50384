namespace Hoopfire.Engine.Hosting;

/// <summary>What a host is asked to do: view size, how many frames, a screenshot, scripted input, recording.</summary>
public sealed class HostOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Stop after this many fixed frames; run until closed when null.</summary>
    public long? Frames { get; init; }

    /// <summary>Save the last frame as a PNG here (window host).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Pointer events to replay.</summary>
    public InputScript? Script { get; init; }

    /// <summary>Every pointer event of the session is written here as an input script; nothing is recorded when null.</summary>
    public TextWriter? Record { get; init; }

    /// <summary>What decided the session, written as the recording's header ("# key value" lines).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RecordHeader { get; init; } = [];

    /// <summary>
    /// The view size the recording's header names, the size its replay starts at; when the window's view is another,
    /// the recording opens with a change of view. The view as it stands when recording starts, when null.
    /// </summary>
    public (int Width, int Height)? RecordedView { get; init; }

    /// <summary>Holds a replayed recording to the state hashes it noted; the run stops where they first differ.</summary>
    public ReplayCheck? Replay { get; init; }

    /// <summary>
    /// The window draws as fast as it can, one fixed frame per drawn frame, instead of following the wall clock at
    /// 60 frames a second at most (for measuring how fast it draws).
    /// </summary>
    public bool Uncapped { get; init; }

    /// <summary>Most frames the window draws a second: 60, 30, 20 or 15, each drawn frame running 1, 2, 3 or 4 fixed frames.</summary>
    public int DrawRate { get; init; } = 60;

    /// <summary>Scene pixels per view pixel in the window, or chosen by how fast it draws (the default).</summary>
    public RenderScale RenderScale { get; init; }

    /// <summary>A signal it notes stops the run at the next frame boundary, as closing the window does.</summary>
    public SignalWatcher? Signals { get; init; }

    /// <summary>Called at the start of each fixed frame before the runtime runs, for scripted players.</summary>
    public Action<long>? BeforeFrame { get; init; }

    /// <summary>
    /// Asked in the window when a runtime has quit: the runtime to play next in the same window, with its options,
    /// or null to close the window.
    /// </summary>
    public Func<RuntimeHandover?>? Next { get; init; }
}
