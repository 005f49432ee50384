using Hoopfire.Engine.Audio;

namespace Hoopfire.Engine.Core;

public sealed partial class Runtime
{
    // Each thread plays at most one runtime at a time, so two runtimes on two threads never see each other's run.
    [ThreadStatic]
    private static Runtime? current;

    /// <summary>
    /// The runtime whose work runs on this thread: its frame, a scene it builds, its components waking, a host
    /// starting it; null outside all of them.
    /// </summary>
    public static Runtime? Current => current;

    /// <summary>What the game keeps for the run this runtime plays, outside its scenes; the engine only holds it.</summary>
    public object? Run { get; set; }

    /// <summary>The ear this runtime's sounds reach; a game may hand in one its run keeps.</summary>
    public AudioListener Listener { get; set; } = new();

    /// <summary>Makes this the current runtime on this thread until the returned entry is disposed.</summary>
    public RuntimeEntry Enter()
    {
        var previous = current;
        current = this;
        return new RuntimeEntry(previous);
    }

    internal static void Leave(Runtime? previous) => current = previous;
}
