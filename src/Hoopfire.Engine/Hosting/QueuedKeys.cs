using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>The headless host's keyboard: presses queued by tests, handed over at the next read.</summary>
internal sealed class QueuedKeys : IKeyDevice
{
    private readonly List<Key> queued = [];

    /// <summary>Queues a press for the next read.</summary>
    public void Add(Key key) => queued.Add(key);

    /// <inheritdoc/>
    public void Read(KeyboardInput keys)
    {
        foreach (var key in queued)
        {
            keys.Press(key);
        }

        queued.Clear();
    }
}
