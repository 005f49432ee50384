/*
 * Sets up a small interface scene for tests and feeds it pointer input. The constructor registers
 * and activates a scene whose builder makes the event system, the canvas and then the caller's
 * elements, and steps once so that a test starts with a frame behind it. Each pointer call passes
 * the input to the host and steps a frame, and buttons made here add their name to a shared click
 * list.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.UI;

/// <summary>A 540×960 view (half the layout size) with an event system first, one canvas, and whatever a case adds.</summary>
internal sealed class UiScene
{
    /// <summary>
    /// The callback gets this object before its constructor has finished; Runtime, Host and Canvas
    /// are already set by then, so Root can be used inside it.
    /// </summary>
    public UiScene(Action<UiScene> build)
    {
        Host = new HeadlessHost(Runtime, 540, 960);
        Runtime.Scenes.Register("Ui", r =>
        {
            UiFactory.CreateEventSystem(r);
            Canvas = UiFactory.CreateCanvas(r, "Canvas", 0);
            build(this);
        });
        Runtime.Scenes.Activate("Ui");
        Host.Step();
    }

    public Runtime Runtime { get; } = new(1, _ => { });

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; private set; } = null!;

    public Transform Root => Canvas.transform;

    public List<string> Clicks { get; } = [];

    public EventSystem Events => EventSystem.Current(Runtime)!;

    /// <summary>
    /// The result is in view pixels, the unit the pointer methods take.
    /// </summary>
    public static Vector2 Centre(Component element)
    {
        var r = UiLayout.ScreenRect(element.Rect());
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public Button Button(Transform parent, string name) => UiFactory.Button(parent, name, name, Color.white, Color.black, () => Clicks.Add(name));

    public void Press(Vector2 p)
    {
        Host.Press(p.X, p.Y);
        Host.Step();
    }

    public void Move(Vector2 p)
    {
        Host.Move(p.X, p.Y);
        Host.Step();
    }

    public void Release(Vector2 p)
    {
        Host.Release(p.X, p.Y);
        Host.Step();
    }

    /// <summary>
    /// Press and release fall in separate frames, so the event system sees the button held in
    /// between.
    /// </summary>
    public void Click(Vector2 p)
    {
        Press(p);
        Release(p);
    }
}
