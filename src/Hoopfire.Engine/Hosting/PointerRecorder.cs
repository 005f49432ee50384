using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Writes every event the runtime's pointer is given, every key pressed and every time the window lost the focus as
/// an input script line, numbered by the fixed frame it was given in, under a header of what decided the session, with the state's hash every
/// <see cref="RecordingFormat.CheckpointFrames"/> frames and at the end (<see cref="RecordingFormat"/>), so playing
/// the file back gives the same session and shows where it would stop being the same. Each line is flushed as it
/// is written, so a session that ends abruptly keeps what it recorded.
/// </summary>
internal sealed class PointerRecorder : IPointerObserver, IDisposable
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly Runtime runtime;
    private readonly TextWriter writer;
    private readonly Func<long> frame;
    private int losses;
    private (int Width, int Height) view;

    /// <summary>
    /// Starts recording the runtime's pointer into a writer under a header; <paramref name="frame"/> tells the fixed
    /// frame being run; <paramref name="startView"/> is the view a replay starts at, the view as it stands when null.
    /// </summary>
    public PointerRecorder(Runtime runtime, TextWriter writer, IReadOnlyList<KeyValuePair<string, string>> header, Func<long> frame, (int Width, int Height)? startView = null)
    {
        this.runtime = runtime;
        this.writer = writer;
        this.frame = frame;
        // Without a header the file is a plain script: it names nothing it could be replayed from alone.
        if (header.Count > 0)
        {
            writer.WriteLine(RecordingFormat.Title);
        }

        foreach (var (key, value) in header)
        {
            writer.WriteLine(RecordingFormat.HeaderLine(key, value));
        }

        writer.Flush();
        runtime.Input.Observer = this;
        losses = runtime.Feature<WindowFocus>().Losses;
        view = startView ?? (runtime.Screen.width, runtime.Screen.height);
    }

    /// <summary>
    /// Notes the keys pressed in the frame being run (their releases only ever drive pointer events, which are noted themselves), the times the window lost the focus and the view's size when
    /// the window was resized since the last one, since the pointer's pixels mean another place on the court then.
    /// </summary>
    public void FrameInput(KeyboardInput keys, WindowFocus focus, ScreenInfo screen)
    {
        if ((screen.width, screen.height) != view)
        {
            view = (screen.width, screen.height);
            WriteFlushed(string.Create(CultureInfo.InvariantCulture, $"{frame()} view {view.Width}x{view.Height}"));
        }

        foreach (var key in AllKeys)
        {
            if (keys.IsPressedThisFrame(key))
            {
                WriteFlushed(string.Create(CultureInfo.InvariantCulture, $"{frame()} key {key}"));
            }
        }

        for (; losses < focus.Losses; losses++)
        {
            WriteFlushed(string.Create(CultureInfo.InvariantCulture, $"{frame()} focus lost"));
        }
    }

    /// <summary>Notes the state's hash when <paramref name="frames"/> frames have run and a checkpoint is due.</summary>
    public void FrameEnded(long frames)
    {
        if (frames % RecordingFormat.CheckpointFrames == 0)
        {
            WriteFlushed(RecordingFormat.CheckpointLine(frames, runtime.HashState()));
        }
    }

    /// <inheritdoc/>
    public void Pressed(Vector2 position) => Write("down", position);

    /// <inheritdoc/>
    public void Moved(Vector2 position) => Write("move", position);

    /// <inheritdoc/>
    public void Released(Vector2 position) => Write("up", position);

    /// <summary>Stops listening and notes how long the session ran; the writer stays open for whoever owns it.</summary>
    public void Dispose()
    {
        if (runtime.Input.Observer == this)
        {
            runtime.Input.Observer = null;
        }

        writer.WriteLine(RecordingFormat.EndLine(frame(), runtime.HashState()));
        writer.Flush();
    }

    // Shortest round-trip text, so a replay hands the pointer the very same floats.
    private void Write(string kind, Vector2 position) =>
        WriteFlushed(string.Create(CultureInfo.InvariantCulture, $"{frame()} {kind} {position.X:R} {position.Y:R}"));

    private void WriteFlushed(string line)
    {
        writer.WriteLine(line);
        writer.Flush();
    }
}
