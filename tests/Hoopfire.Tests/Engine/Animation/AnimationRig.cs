using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Animation;

/// <summary>One UI image with an animator on a canvas, run frame by frame.</summary>
internal sealed class AnimationRig
{
    public AnimationRig()
    {
        Host = new HeadlessHost(Runtime, 1080, 1920);
        Canvas = UiFactory.CreateCanvas(Runtime, "Canvas", 0);
        Image = UiFactory.Panel(Canvas.transform, "Panel", new Color(0.2f, 0.4f, 0.6f, 1f), new(0.5f, 0.5f), new(0, 100), new(200, 100));
        Animator = Image.gameObject.AddComponent<Animator>();
    }

    public Runtime Runtime { get; } = new(1, _ => { });

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Image Image { get; }

    public Animator Animator { get; }

    public GameObject Object => Image.gameObject;

    public T Add<T>() where T : Component, new() => Object.AddComponent<T>();

    /// <summary>Steps one frame at a time and records a reading after each.</summary>
    public List<float> Record(int frames, Func<float> read)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            values.Add(read());
        }

        return values;
    }
}
