using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>The headless host's keyboard: presses and releases queued by tests, handed over at the next read.</summary>
internal sealed class QueuedKeys : IKeyDevice
{
    private readonly List<(Key Key, bool Released)> queued = [];

    /// <summary>Queues a press, or a release, for the next read.</summary>
    public void Add(Key key, bool released = false) => queued.Add((key, released));

    /// <inheritdoc/>
    public void Read(KeyboardInput keys, bool drawnFrameStart)
    {
        if (queued.Count == 0)
        {
            return;
        }

        foreach (var (key, released) in queued)
        {
            if (released)
            {
                keys.Release(key);
            }
            else
            {
                keys.Press(key);
            }
        }

        queued.Clear();
    }
}
