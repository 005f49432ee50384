using System.Collections;

namespace Hoopfire.Engine.Core;

/// <summary>A running delayed routine: an iterator that yields waits in game seconds, or a call made once after a wait.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>An unused entry for delayed calls; the runner keeps a stock of them.</summary>
    internal Coroutine() => IsDone = true;

    internal Component Owner { get; private set; } = null!;

    internal IEnumerator? Routine { get; }

    /// <summary>The action of a delayed call; such entries stay with the runner and are used again.</summary>
    internal Action? Call { get; private set; }

    internal float ResumeAt { get; set; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Makes an unused entry into a delayed call.</summary>
    internal void Reuse(Component owner, Action call)
    {
        Owner = owner;
        Call = call;
        IsDone = false;
    }

    /// <summary>Lets go of a finished delayed call's owner and action, so the unused entry holds on to nothing.</summary>
    internal void Release()
    {
        Owner = null!;
        Call = null;
        IsDone = true;
    }
}
