using System.Runtime.InteropServices;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a shutdown, Ctrl+C, a logout) into a request to stop that the frame loop sees
/// between frames, so the game ends the way closing its window does: the frame in progress finishes, the window's
/// place is saved, the run reports its result and the log its clean exit. The handler only notes the signal; a
/// repeat while the game is stopping is noted too, never allowed to kill it halfway. Disposing it gives the three
/// signals back their default.
/// </summary>
public sealed class SignalWatcher : IDisposable
{
    private static readonly PosixSignal[] Watched = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    private SignalWatcher()
    {
    }

    /// <summary>The first signal that asked the game to stop, or null while none has.</summary>
    public PosixSignal? Received => Volatile.Read(ref received) is var signal and not 0 ? (PosixSignal)signal : null;

    /// <summary>The name of <see cref="Received"/> as the system spells it ("SIGTERM"), or null.</summary>
    public string? ReceivedName => Received?.ToString();

    /// <summary>Watches the three signals from now until disposed.</summary>
    public static SignalWatcher Start()
    {
        var watcher = new SignalWatcher();
        foreach (var signal in Watched)
        {
            watcher.registrations.Add(PosixSignalRegistration.Create(signal, watcher.OnSignal));
        }

        return watcher;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    // Runs on a thread of the runtime's own while the game's thread may be anywhere in a frame: it only notes.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.CompareExchange(ref received, (int)context.Signal, 0);
    }
}
