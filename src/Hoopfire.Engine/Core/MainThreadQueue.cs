using System.Collections.Concurrent;

namespace Hoopfire.Engine.Core;

/// <summary>Work posted from any thread and run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues an action for the main thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public int Count => pending.Count;

    /// <summary>Runs every action queued so far, in order.</summary>
    public void RunPending()
    {
        var n = pending.Count;
        while (n-- > 0 && pending.TryDequeue(out var action))
        {
            action();
        }
    }
}
