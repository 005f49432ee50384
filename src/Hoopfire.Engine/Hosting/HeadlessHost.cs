using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Runs the game with no native call at all: a virtual clock of exactly 1/60 s per frame,
/// a scripted pointer, no drawing and no sound. Tests and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Length of one frame in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly List<PointerEvent> queued = [];
    private readonly List<Key> queuedKeys = [];

    /// <summary>A host for a runtime with a view of the given size.</summary>
    public HeadlessHost(Runtime runtime, int width = 540, int height = 960)
    {
        Runtime = runtime;
        runtime.Screen.width = width;
        runtime.Screen.height = height;
    }

    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; }

    /// <summary>Called at the start of each stepped frame, after input is cleared, for scripted players.</summary>
    public Action<long>? BeforeFrame { get; set; }

    /// <summary>Frames run so far; the next frame has this number.</summary>
    public long Frame { get; private set; }

    /// <summary>Queues a press for the start of the next frame.</summary>
    public void Press(float x, float y) => queued.Add(new PointerEvent(Frame, PointerEventKind.Down, new(x, y)));

    /// <summary>Queues a move for the start of the next frame.</summary>
    public void Move(float x, float y) => queued.Add(new PointerEvent(Frame, PointerEventKind.Move, new(x, y)));

    /// <summary>Queues a release for the start of the next frame.</summary>
    public void Release(float x, float y) => queued.Add(new PointerEvent(Frame, PointerEventKind.Up, new(x, y)));

    /// <summary>Queues a key press for the start of the next frame.</summary>
    public void PressKey(Key key) => queuedKeys.Add(key);

    /// <summary>Runs frames one after another.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunOneFrame(null, BeforeFrame);
        }
    }

    /// <summary>Runs frames in game seconds (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>Runs until the frame limit or a quit request.</summary>
    public void Run(HostOptions options)
    {
        while ((options.Frames is not { } limit || Frame < limit) && !Runtime.QuitRequested)
        {
            RunOneFrame(options.Script, options.BeforeFrame);
        }
    }

    private void RunOneFrame(InputScript? script, Action<long>? beforeFrame)
    {
        var input = Runtime.Input;
        input.BeginFrame();
        script?.Drain(Frame, Apply);
        foreach (var e in queued)
        {
            Apply(e);
        }

        queued.Clear();
        Runtime.Keyboard.BeginFrame();
        foreach (var key in queuedKeys)
        {
            Runtime.Keyboard.Press(key);
        }

        queuedKeys.Clear();
        beforeFrame?.Invoke(Frame);
        Runtime.RunFrame(Frame * FrameSeconds, FrameSeconds);
        Runtime.EndFrame();
        Frame++;
    }

    private void Apply(PointerEvent e) => PointerFeed.Apply(Runtime.Input, e);
}
