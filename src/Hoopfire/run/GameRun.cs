using System.Runtime.CompilerServices;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Run;

/// <summary>
/// Everything the game keeps for one run (an app start, a bench run, a lab match, a test) outside its scenes: the
/// store and clock the progress is kept on, the cross-scene values, the sound and vibration switches, the vibrator,
/// the interstitial's gate, the registered scene controllers and sets of values such as the throw's tuning. The
/// game's static surface (<see cref="PrefsUtil"/>, <see cref="Statics"/>, the settings, the controllers'
/// <c>instance</c>) reads and writes the current run, so <see cref="Begin(AppServices)"/> starts the next one exactly
/// as a new process would.
/// </summary>
public sealed class GameRun
{
    private readonly Dictionary<Type, object> controllers = [];
    private readonly Dictionary<Type, object> values = [];

    /// <summary>A run on the given store and clock; <paramref name="vibrator"/> is the device's, none when null.</summary>
    public GameRun(IPreferencesStore store, IWallClock clock, IVibrator? vibrator)
    {
        Store = store;
        Clock = clock;
        Device = vibrator;
    }

    /// <summary>The run the game is in; before any is begun, one on an empty in-memory store and the system clock.</summary>
    public static GameRun Current { get; private set; } = new(new MemoryPreferencesStore(), new SystemWallClock(), null);

    /// <summary>Raised with each run that begins, once it is the current one.</summary>
    public static event Action<GameRun>? Begun;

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

    /// <summary>Begins a new run on the services the app hands its scenes and makes it the current one.</summary>
    public static GameRun Begin(AppServices services) => Begin(services.Store, services.Clock, services.Vibrator);

    /// <summary>Begins a new run on a store, a clock and (when given) a vibrator and makes it the current one.</summary>
    public static GameRun Begin(IPreferencesStore store, IWallClock clock, IVibrator? vibrator = null)
    {
        // The master volume is the engine's, but it is loaded from this run's store; a new run hears it at full
        // until the switches are loaded, as a new process does.
        AudioListener.volume = 1f;
        Current = new GameRun(store, clock, vibrator);
        Begun?.Invoke(Current);
        return Current;
    }

    /// <summary>This run's set of values of type <typeparamref name="T"/>, made with its defaults on first use (the throw's tuning).</summary>
    public T Values<T>() where T : class, new()
    {
        if (!values.TryGetValue(typeof(T), out var found))
        {
            found = new T();
            values.Add(typeof(T), found);
        }

        return (T)found;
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
}
