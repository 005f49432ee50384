using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// A window's devices without a window: a clock that only moves when waited on or when a frame is drawn (each draw
/// costs a set time), a mouse that hands over events once the clock has passed them, and keys pressed at a moment.
/// The loop under test sees them as it would the real ones.
/// </summary>
internal sealed class FakeDevices : IHostClock, IPointerDevice, IKeyDevice, IHostDisplay
{
    private readonly Queue<TimedPointerEvent> mouse = new();
    private readonly Queue<(double At, Key Key)> presses = new();

    public FakeDevices(double drawSeconds)
        : this(new Runtime(1, _ => { }), drawSeconds)
    {
    }

    public FakeDevices(Runtime runtime, double drawSeconds, int framesPerDraw = 1)
    {
        Runtime = runtime;
        DrawCost = _ => drawSeconds;
        Loop = new FrameLoop(runtime, this, this, this, new InjectedPad(), this) { FramesPerDraw = framesPerDraw };
    }

    public Runtime Runtime { get; }

    public FrameLoop Loop { get; }

    /// <summary>How long drawing takes, by drawn frame (0-based).</summary>
    public Func<int, double> DrawCost { get; set; }

    public double Seconds { get; private set; }

    public bool CloseRequested => false;

    /// <summary>Each draw: the clock reading when it started, and the fixed frame and game time it showed.</summary>
    public List<(double At, long Frame, float GameTime)> Draws { get; } = [];

    public void WaitUntil(double seconds) => Seconds = Math.Max(Seconds, seconds);

    public void Mouse(double at, PointerEventKind kind, float x = 100, float y = 100) => mouse.Enqueue(new TimedPointerEvent(at, kind, new Vector2(x, y)));

    public void Key(double at, Key key) => presses.Enqueue((at, key));

    public void Read(double now, List<TimedPointerEvent> into)
    {
        while (mouse.Count > 0 && mouse.Peek().Seconds <= now)
        {
            into.Add(mouse.Dequeue());
        }
    }

    public void Read(KeyboardInput keys, bool drawnFrameStart)
    {
        while (drawnFrameStart && presses.Count > 0 && presses.Peek().At <= Seconds)
        {
            keys.Press(presses.Dequeue().Key);
        }
    }

    public void Prepare(ScreenInfo screen)
    {
    }

    public void Draw()
    {
        Draws.Add((Seconds, Loop.Frame, Runtime.Time.time));
        Seconds += DrawCost(Draws.Count - 1);
    }
}
