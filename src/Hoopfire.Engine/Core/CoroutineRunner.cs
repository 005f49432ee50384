using System.Collections;

namespace Hoopfire.Engine.Core;

/// <summary>Runs delayed routines in game time; a routine ends with its object's deactivation or destruction.</summary>
public sealed class CoroutineRunner
{
    private readonly GameTime time;
    private readonly List<Coroutine> running = [];
    private readonly List<Coroutine> added = [];

    internal CoroutineRunner(GameTime time) => this.time = time;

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

        running.Clear();
        added.Clear();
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

        running.RemoveAll(static c => c.IsDone);
    }

    private bool Advance(Coroutine c)
    {
        if (c.IsDone || !c.Owner.IsAlive || !c.Owner.gameObject.activeInHierarchy)
        {
            c.IsDone = true;
            return false;
        }

        if (!c.Routine.MoveNext())
        {
            c.IsDone = true;
            return false;
        }

        c.ResumeAt = c.Routine.Current is WaitForSeconds wait ? time.time + wait.Seconds : time.time + time.deltaTime * 0.5f;
        return !c.IsDone;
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
