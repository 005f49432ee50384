using System.Numerics;

namespace Hoopfire.Engine.Hosting;

/// <summary>The headless host's pointer: events queued by tests and scripted players, handed over at the next read.</summary>
internal sealed class QueuedPointer : IPointerDevice
{
    private readonly List<(PointerEventKind Kind, Vector2 Position)> queued = [];

    /// <summary>Queues an event for the next read.</summary>
    public void Add(PointerEventKind kind, Vector2 position) => queued.Add((kind, position));

    /// <inheritdoc/>
    public void Read(double now, List<TimedPointerEvent> into)
    {
        foreach (var (kind, position) in queued)
        {
            into.Add(new TimedPointerEvent(now, kind, position));
        }

        queued.Clear();
    }
}
