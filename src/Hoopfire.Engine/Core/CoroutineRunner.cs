using System.Collections;

namespace Hoopfire.Engine.Core;

/// <summary>Runs delayed routines in game time; a routine ends with its object's deactivation or destruction.</summary>
/// <remarks>
/// Delayed calls share the routines' queue, so everything due in a frame runs in the order it was started. Their
/// entries never leave the runner and are used again once finished: a match that starts timers at every basket makes
/// no garbage.
/// </remarks>
public sealed class CoroutineRunner
{
    private const int SpareCalls = 32;
    private readonly GameTime time;
    private readonly List<Coroutine> running = new(64);
    private readonly List<Coroutine> added = new(64);
    private readonly Stack<Coroutine> spare = new(SpareCalls);

    internal CoroutineRunner(GameTime time)
    {
        this.time = time;
        for (var i = 0; i < SpareCalls; i++)
        {
            spare.Push(new Coroutine());
        }
    }

    /// <summary>Number of routines still waiting.</summary>
    public int Count => running.Count + added.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            coroutine.IsDone = true;
            return coroutine;
        }

        // The routine runs to its first yield at once, like a method call.
        if (Advance(coroutine))
        {
            added.Add(coroutine);
        }

        return coroutine;
    }

    /// <summary>Calls an action once the wait is over, exactly as a routine that waits once and then acts.</summary>
    internal void Delay(Component owner, Action call, float seconds)
    {
        if (!owner.gameObject.activeInHierarchy)
        {
            return;
        }

        var entry = spare.Count > 0 ? spare.Pop() : new Coroutine();
        entry.Reuse(owner, call);
        entry.ResumeAt = time.time + seconds;
        added.Add(entry);
    }

    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAll(GameObject owner)
    {
        StopWhere(running, owner);
        StopWhere(added, owner);
    }

    internal void StopAll()
    {
        foreach (var c in running)
        {
            c.IsDone = true;
        }

        foreach (var c in added)
        {
            c.IsDone = true;
        }

        RemoveDone(running);
        RemoveDone(added);
    }

    /// <summary>Resumes every routine whose wait has ended.</summary>
    internal void RunDue()
    {
        running.AddRange(added);
        added.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.IsDone || time.time < c.ResumeAt)
            {
                continue;
            }

            if (!Advance(c))
            {
                c.IsDone = true;
            }
        }

        RemoveDone(running);
    }

    private bool Advance(Coroutine c)
    {
        if (c.IsDone || !c.Owner.IsAlive || !c.Owner.gameObject.activeInHierarchy)
        {
            c.IsDone = true;
            return false;
        }

        if (c.Call is { } call)
        {
            // Done before the call, like a routine past its last line: whatever the call does, it runs once.
            c.IsDone = true;
            call();
            return false;
        }

        if (!c.Routine!.MoveNext())
        {
            c.IsDone = true;
            return false;
        }

        c.ResumeAt = c.Routine.Current is WaitForSeconds wait ? time.time + wait.Seconds : time.time + time.deltaTime * 0.5f;
        return !c.IsDone;
    }

    // Finished delayed calls go back to the spares; finished routines are left to their holders.
    private void RemoveDone(List<Coroutine> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDone)
            {
                list[kept++] = c;
            }
            else if (c.Call is not null)
            {
                c.Release();
                spare.Push(c);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static void StopWhere(List<Coroutine> list, GameObject owner)
    {
        foreach (var c in list)
        {
            if (!c.Owner.IsAlive || c.Owner.gameObject.IsInHierarchyOf(owner))
            {
                c.IsDone = true;
            }
        }
    }
}
