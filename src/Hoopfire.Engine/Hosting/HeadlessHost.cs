using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Runs the game with no native call at all: the shared frame loop on a virtual clock, so every step is exactly
/// one fixed frame of 1/60 s, a queued pointer and keys, no drawing and no sound. Tests and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Length of one frame in seconds.</summary>
    public const float FrameSeconds = FrameLoop.FrameSeconds;

    private readonly QueuedPointer pointer = new();
    private readonly QueuedKeys keys = new();
    private readonly InjectedPad pad = new();
    private readonly FrameLoop loop;

    public HeadlessHost(Runtime runtime, int width = 540, int height = 960)
    {
        Runtime = runtime;
        runtime.Screen.width = width;
        runtime.Screen.height = height;
        loop = new FrameLoop(runtime, new VirtualClock(), pointer, keys, pad, display: null);
    }

    public Runtime Runtime { get; }

    /// <summary>Called at the start of each stepped frame, after input is cleared, for scripted players.</summary>
    public Action<long>? BeforeFrame { get; set; }

    /// <summary>Frames run so far; the next frame has this number.</summary>
    public long Frame => loop.Frame;

    /// <summary>Queues a press for the start of the next frame.</summary>
    public void Press(float x, float y) => pointer.Add(PointerEventKind.Down, new(x, y));

    /// <summary>Queues a move for the start of the next frame.</summary>
    public void Move(float x, float y) => pointer.Add(PointerEventKind.Move, new(x, y));

    /// <summary>Queues a release for the start of the next frame.</summary>
    public void Release(float x, float y) => pointer.Add(PointerEventKind.Up, new(x, y));

    /// <summary>Queues a key press for the start of the next frame.</summary>
    public void PressKey(Key key) => keys.Add(key);

    /// <summary>Queues a key's release for the start of the next frame.</summary>
    public void ReleaseKey(Key key) => keys.Add(key, released: true);

    /// <summary>The gamepad as every frame from the next on reads it, until set again; no pad at first.</summary>
    public PadState Pad
    {
        get => pad.State;
        set => pad.State = value;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.RunDrawnFrame(null, BeforeFrame);
        }
    }

    /// <summary>Runs frames in game seconds (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>
    /// Writes every pointer event from the next frame on to <paramref name="writer"/> as an input script, until the
    /// returned recording is disposed; for players that step the host themselves.
    /// </summary>
    public IDisposable Record(TextWriter writer) => loop.Record(writer, []);

    /// <summary>Runs until the frame limit or a quit request.</summary>
    public void Run(HostOptions options) => loop.Run(options);
}
