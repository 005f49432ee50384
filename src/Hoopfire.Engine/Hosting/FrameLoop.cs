using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The one frame loop of every host. A drawn frame waits until a fixed frame of 1/60 s of game time is owed, reads
/// the pointer and keys, then runs every fixed frame the clock owes (at most <see cref="MaxCatchUp"/>), each as:
/// pointer events that fall in it (scripted ones by frame number, the device's by the moment they were seen, each
/// press and each release of the device's in a fixed frame of its own), keys (the device's one press or release a
/// frame), the gamepad, the input stage, the per-frame hook, the runtime's frame, drawing (after the last) and the
/// end of frame. A host only supplies its devices: the clock, the pointer, the keys, the gamepad and, in the window,
/// the display.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>Length of one fixed frame in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Most fixed frames one drawn frame runs; beyond it game time slows instead of spiralling.</summary>
    public const int MaxCatchUp = 4;

    private readonly Runtime runtime;
    private readonly IHostClock clock;
    private readonly IPointerDevice pointer;
    private readonly IKeyDevice keys;
    private readonly IPadDevice pad;
    private readonly PadKeys padKeys = new();
    private readonly GamepadInput gamepad;
    private readonly InputStage stage;
    private readonly IHostDisplay? display;
    private readonly FrameClock frames = new();
    private readonly List<TimedPointerEvent> seen = [];
    private readonly Action<PointerEvent> apply;
    private readonly WindowFocus focus;
    private PointerRecorder? recorder;
    private ReplayCheck? replay;
    private bool replayingRecording;

    /// <summary>A loop over a runtime with a host's devices; <paramref name="display"/> is null where nothing is drawn.</summary>
    public FrameLoop(Runtime runtime, IHostClock clock, IPointerDevice pointer, IKeyDevice keys, IPadDevice pad, IHostDisplay? display)
    {
        this.pad = pad;
        gamepad = runtime.Feature<GamepadInput>();
        stage = runtime.Feature<InputStage>();
        this.runtime = runtime;
        this.clock = clock;
        this.pointer = pointer;
        this.keys = keys;
        this.display = display;
        apply = e => PointerFeed.Apply(runtime.Input, e);
        focus = runtime.Feature<WindowFocus>();
    }

    /// <summary>Fixed frames run so far; the next one has this number.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Runs drawn frames until the frame limit, a quit request, the window closing, a stop signal or a replay leaving
    /// its recording, recording the pointer when asked.
    /// </summary>
    public void Run(HostOptions options)
    {
        using var entered = runtime.Enter();
        var limit = options.Frames ?? long.MaxValue;
        replay = options.Replay;

        // A recording is watched, not played along with: the mouse, the keys and looking away from the window change
        // nothing, only what it recorded does.
        replayingRecording = options.Script?.Notes.IsRecording == true;
        focus.Replaying = replayingRecording;
        stage.Replaying = replayingRecording;
        using (options.Record is { } writer ? Record(writer, options.RecordHeader, options.RecordedView) : null)
        {
            while (Frame < limit && !runtime.QuitRequested && display?.CloseRequested != true && replay?.DivergedAt is null && options.Signals?.Received is null)
            {
                RunDrawnFrame(options.Script, options.BeforeFrame, limit);
            }

            replay?.SessionEnded(runtime, Frame);
        }

        replay = null;
        replayingRecording = false;
        focus.Replaying = false;
        stage.Replaying = false;
    }

    /// <summary>
    /// Records every pointer event from the next frame on, under a header, with the state's checkpoints, until the
    /// returned recording is disposed, which notes the end. A replay starts at <paramref name="startView"/> (the
    /// view as it stands when null), so a view of another size is noted as a change in the first frame.
    /// </summary>
    public IDisposable Record(TextWriter writer, IReadOnlyList<KeyValuePair<string, string>> header, (int Width, int Height)? startView = null)
    {
        recorder = new PointerRecorder(runtime, writer, header, () => Frame, startView);
        return new Recording(this);
    }

    /// <summary>
    /// Fixed frames a drawn frame waits for: 1 draws at up to 60 frames a second, 3 at up to 20, as a slow machine
    /// would, each drawn frame then running the frames it waited for.
    /// </summary>
    public int FramesPerDraw { get; init; } = 1;

    /// <summary>Waits for the next fixed frame to fall due, then runs the frames the clock owes and draws once.</summary>
    public void RunDrawnFrame(InputScript? script, Action<long>? beforeFrame, long limit = long.MaxValue)
    {
        using var entered = runtime.Enter();
        clock.WaitUntil(frames.DueAt(Frame + FramesPerDraw - 1));
        var now = clock.Seconds;
        pointer.Read(now, seen);
        if (replayingRecording)
        {
            seen.Clear();
        }
        display?.Prepare(runtime.Screen);
        var count = (int)Math.Min(frames.Advance(now, Frame, MaxCatchUp), limit - Frame);
        var applied = 0;
        for (var i = 0; i < count && replay?.DivergedAt is null && !runtime.QuitRequested; i++)
        {
            applied = RunFixedFrame(script, beforeFrame, applied, first: i == 0, last: i == count - 1);
        }

        seen.RemoveRange(0, applied);
    }

    private int RunFixedFrame(InputScript? script, Action<long>? beforeFrame, int applied, bool first, bool last)
    {
        runtime.Input.BeginFrame();
        script?.Drain(Frame, apply);
        // A press and a release each get a fixed frame of their own, so a click quicker than a frame is seen as a
        // press and then a release, and a press is seen where it happened, before the moves after it.
        while (applied < seen.Count && frames.FrameOf(seen[applied].Seconds) <= Frame)
        {
            var e = seen[applied++];
            apply(new PointerEvent(Frame, e.Kind, e.Position));
            if (e.Kind != PointerEventKind.Move)
            {
                break;
            }
        }

        runtime.Keyboard.BeginFrame();
        keys.Read(runtime.Keyboard, first);
        padKeys.Apply(pad.Read(), runtime.Keyboard, gamepad);
        if (replayingRecording)
        {
            // The devices are still read, so nothing piles up in them, but a replay plays only what was recorded.
            runtime.Keyboard.BeginFrame();
        }

        script?.DrainKeys(Frame, runtime.Keyboard);
        script?.DrainFocus(Frame, focus);
        if (display is null)
        {
            script?.DrainViews(Frame, runtime.Screen);
        }

        recorder?.FrameInput(runtime.Keyboard, focus, runtime.Screen);
        stage.Run();

        beforeFrame?.Invoke(Frame);
        runtime.RunFrame(Frame * FrameSeconds, FrameSeconds);
        if (last)
        {
            display?.Draw();
        }

        runtime.EndFrame();
        Frame++;
        recorder?.FrameEnded(Frame);
        replay?.FrameEnded(runtime, Frame);
        return applied;
    }

    /// <summary>A recording in progress: disposing it ends the recorder and detaches it from the loop.</summary>
    private sealed class Recording(FrameLoop loop) : IDisposable
    {
        public void Dispose()
        {
            loop.recorder?.Dispose();
            loop.recorder = null;
        }
    }
}
