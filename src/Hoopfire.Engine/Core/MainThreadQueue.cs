using System.Collections.Concurrent;

namespace Hoopfire.Engine.Core;

/// <summary>Work posted from any thread and run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action action) => pending.Enqueue(action);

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
