using System.Runtime.CompilerServices;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Run;

/// <summary>
/// Everything the game keeps for one run (an app start, a bench run, a lab match, a test) outside its scenes: the
/// store and clock the progress is kept on, the cross-scene values, the sound and vibration switches with the master
/// volume, the vibrator, the interstitial's gate, the registered scene controllers and the throw's tuning. A run
/// belongs to the runtime that plays it; the game's static surface (<see cref="PrefsUtil"/>, <see cref="Statics"/>,
/// the settings, the controllers' <c>instance</c>) reads and writes <see cref="Current"/>, so runtimes on different
/// threads play runs of their own side by side, each starting as a new process would.
/// </summary>
public sealed class GameRun
{
    // The run last begun on this thread, for game code that runs on it outside any runtime's work.
    [ThreadStatic]
    private static GameRun? begun;

    private readonly Dictionary<Type, object> controllers = [];

    /// <summary>A run on the given store and clock; <paramref name="vibrator"/> is the device's, none when null.</summary>
    public GameRun(IPreferencesStore store, IWallClock clock, IVibrator? vibrator)
    {
        Store = store;
        Clock = clock;
        Device = vibrator;
    }

    /// <summary>
    /// The run the game is in on this thread: the run of the runtime whose work is running here, otherwise the run
    /// last begun on this thread; before any is begun, one on an empty in-memory store and the system clock.
    /// </summary>
    public static GameRun Current => Runtime.Current?.Run as GameRun ?? begun ?? BeginLoose();

    /// <summary>The ear the run's sounds reach, at full until the switches are loaded, as in a new process.</summary>
    public AudioListener Listener { get; } = new();

    /// <summary>The throw's strengths and the world's gravity as the physics panel has tuned them in this run.</summary>
    public ThrowTuning Tuning { get; } = new();

    /// <summary>The preferences store the progress lives in.</summary>
    public IPreferencesStore Store { get; }

    /// <summary>The local wall clock the mini-hoop gates are measured on.</summary>
    public IWallClock Clock { get; }

    /// <summary>The device's vibrator, handed over when the run begins.</summary>
    public IVibrator? Device { get; }

    /// <summary>The vibrator the pulses reach once vibration is initialised.</summary>
    public IVibrator? Vibrator { get; set; }

    /// <summary>True once vibration has been initialised in this run.</summary>
    public bool VibrationInitialized { get; set; }

    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public int GameMode { get; set; }

    /// <summary>The player's seasonal-skin choice: -1 none, 0 off, 1 on.</summary>
    public int UserSelectedSeasonSkin { get; set; } = -1;

    /// <summary>Score of a match left through the quit confirmation; -1 when there is none.</summary>
    public int ScoreAfterQuitGameIntergrupt { get; set; } = -1;

    /// <summary>Sounds may play; false until the switches are loaded.</summary>
    public bool SoundOn { get; set; }

    /// <summary>The device may vibrate; false until the switches are loaded.</summary>
    public bool VibrationOn { get; set; }

    /// <summary>The music's volume from 0 to 1; nothing until the switches are loaded.</summary>
    public float MusicVolume { get; set; }

    /// <summary>The earliest game time at which the interstitial may show.</summary>
    public float NextTimeShowVideo { get; set; }

    /// <summary>Kept beside the interstitial's gate.</summary>
    public float LastTimeShowVideo { get; set; }

    /// <summary>The run a runtime plays: the one begun on it, otherwise the current one.</summary>
    public static GameRun Of(Runtime runtime) => runtime.Run as GameRun ?? Current;

    /// <summary>Begins a new run on the services the app hands its scenes; the runtime plays it from now on.</summary>
    public static GameRun Begin(Runtime runtime, AppServices services) => Begin(runtime, services.Store, services.Clock, services.Vibrator);

    /// <summary>Begins a new run on a store, a clock and (when given) a vibrator; the runtime plays it from now on.</summary>
    public static GameRun Begin(Runtime runtime, IPreferencesStore store, IWallClock clock, IVibrator? vibrator = null)
    {
        var run = Begin(store, clock, vibrator);
        runtime.Run = run;
        runtime.Listener = run.Listener;
        return run;
    }

    /// <summary>
    /// Begins a new run on a store, a clock and (when given) a vibrator for game code on this thread that runs outside
    /// any runtime, or on a runtime that plays no run of its own.
    /// </summary>
    public static GameRun Begin(IPreferencesStore store, IWallClock clock, IVibrator? vibrator = null)
    {
        begun = new GameRun(store, clock, vibrator);
        return begun;
    }

    /// <summary>The slot of this run's registered controller of type <typeparamref name="T"/>; empty when the run begins.</summary>
    public ref T? Controller<T>() where T : Component
    {
        if (!controllers.TryGetValue(typeof(T), out var slot))
        {
            slot = new StrongBox<T?>();
            controllers.Add(typeof(T), slot);
        }

        return ref ((StrongBox<T?>)slot).Value;
    }

    private static GameRun BeginLoose() => Begin(new MemoryPreferencesStore(), new SystemWallClock());
}
