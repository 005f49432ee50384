using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// Runs the game's objects frame by frame, the same in every host: input, fixed physics steps,
/// first-frame starts, updates, due delayed routines, after-update passes, then end-of-frame work.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private const int MaxFixedStepsPerFrame = 8;
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<GameObject> pendingDestroy = new(16);
    private readonly List<(GameObject Target, float At)> timedDestroy = new(16);
    private readonly TemplateSpares spares = new();
    private readonly List<Action> assetReleasers = [];
    private readonly Action<string> log;
    private readonly Dictionary<Type, object> features = [];
    private readonly Stack<int> batchStarts = new();
    private Scene? buildTarget;
    private int flushDepth;
    private bool startsMayRun;

    /// <summary>
    /// Creates a runtime with a seed for its random numbers and a sink for device-log lines; a runtime that follows
    /// another in the same window takes over its queue of work handed over from other threads.
    /// </summary>
    public Runtime(int seed, Action<string> log, MainThreadQueue? mainThread = null)
    {
        this.log = log;
        MainThread = mainThread ?? new MainThreadQueue();
        Random = new GameRandom(seed);
        Coroutines = new CoroutineRunner(Time);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld();
    }

    public GameTime Time { get; } = new();

    /// <summary>The one source of random numbers.</summary>
    public GameRandom Random { get; }

    public CoroutineRunner Coroutines { get; }

    public SceneDirector Scenes { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>The primary pointer.</summary>
    public PointerInput Input { get; } = new();

    /// <summary>Keys pressed in this frame.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>Where sounds go; silent unless the host has a device.</summary>
    public IAudioOutput Audio { get; set; } = SilentAudio.Instance;

    /// <summary>The size of the game's view.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Work handed over from other threads.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>
    /// True once something draws this runtime's frames (a world drawer is made for it). What only feeds the picture (a net's sway, a ball's spin, the
    /// crowd) rests while it is false, since nothing it does reaches the game.
    /// </summary>
    public bool Draws { get; set; }

    /// <summary>Set by a request to leave the game.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Game state beyond the bodies and the clock that a state hash covers (score, coins, stored totals).</summary>
    public event Action<StateHash>? HashingState;

    /// <summary>
    /// A hash over the simulated state as it stands: the frame count, the game clock, every live body's pose and
    /// velocities, then what the game adds through <see cref="HashingState"/>. Two runs of one session that are
    /// still in step give the same text.
    /// </summary>
    public string HashState()
    {
        var hash = new StateHash();
        hash.Add(Time.frameCount);
        hash.Add(Time.time);
        Physics.HashInto(hash);
        HashingState?.Invoke(hash);
        return hash.ToString();
    }

    /// <summary>A per-runtime registry of an engine subsystem (cameras, lights, UI), made on first use.</summary>
    public T Feature<T>() where T : class, new()
    {
        if (!features.TryGetValue(typeof(T), out var found))
        {
            found = new T();
            features[typeof(T)] = found;
        }

        return (T)found;
    }

    /// <summary>Writes one line to the device log.</summary>
    public void Log(string line) => log(line);

    /// <summary>Ends the runtime: the physics world's native buffers are given back at once, not left to a finalizer.</summary>
    public void Dispose() => Physics.Dispose();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Registers work that releases assets nothing uses any more.</summary>
    public void OnReleaseUnusedAssets(Action release) => assetReleasers.Add(release);

    public void UnloadUnusedAssets()
    {
        foreach (var release in assetReleasers)
        {
            release();
        }
    }

    /// <summary>Runs one frame up to and including the after-update pass. The host draws, then calls <see cref="EndFrame"/>.</summary>
    public void RunFrame(float now, float delta)
    {
        using var entered = Enter();
        Time.BeginFrame(now, delta);
        MainThread.RunPending();
        Scenes.AdvanceLoads();
        RunFixedSteps(delta);
        RunStarts();
        RunPass(updaters, static c => c.Update());
        Coroutines.RunDue();
        RunPass(lateUpdaters, static c => c.LateUpdate());
    }

    /// <summary>Deferred removals, timed removals that are due, then a pending scene switch.</summary>
    public void EndFrame()
    {
        using var entered = Enter();
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (Time.time >= timedDestroy[i].At)
            {
                Destroy(timedDestroy[i].Target);
                timedDestroy.RemoveAt(i);
            }
        }

        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        Scenes.EndFrame();
        Compact();
    }

    /// <summary>
    /// Notes a change that may let a waiting component start: it was enabled, or its object shown or moved under
    /// another parent. Until one comes, components waiting on a hidden object or their own enabled flag are not
    /// looked at again.
    /// </summary>
    internal void OnStartsMayRun() => startsMayRun = true;

    internal void OnActiveChanged(GameObject obj, bool isActive)
    {
        using var entered = Enter();
        startsMayRun = true;
        if (isActive)
        {
            NotifyEnable(obj);
            return;
        }

        NotifyDisable(obj);
    }

    private void NotifyEnable(GameObject obj)
    {
        if (!obj.activeInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Awoken)
            {
                c.Awoken = true;
                c.Awake();
                pendingStart.Add(c);
                startsMayRun = true;
            }

            if (c.IsAlive && obj.activeInHierarchy)
            {
                c.OnEnable();
            }
        }

        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf)
            {
                NotifyEnable(children[i].gameObject);
            }
        }
    }

    private void NotifyDisable(GameObject obj)
    {
        Coroutines.StopAll(obj);
        NotifyDisableTree(obj);
    }

    private static void NotifyDisableTree(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Awoken)
            {
                components[i].OnDisable();
            }
        }

        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf && !children[i].gameObject.IsDestroyed)
            {
                NotifyDisableTree(children[i].gameObject);
            }
        }
    }

    private void RunFixedSteps(float delta)
    {
        Time.Accumulator += delta;
        var step = Time.fixedDeltaTime;
        var steps = 0;
        while (Time.Accumulator >= step - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            Time.Accumulator -= step;
            steps++;
            RunPass(fixedUpdaters, static c => c.FixedUpdate());
            Physics.Step(step);
            Physics.DispatchEvents();
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            Time.Accumulator = 0;
        }
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0 || !startsMayRun)
        {
            return;
        }

        // A start that shows an object or enables a component asks for another look next frame.
        startsMayRun = false;

        var count = pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.Started || !c.IsAlive || !c.enabled || !c.gameObject.activeInHierarchy)
            {
                continue;
            }

            c.Started = true;
            c.Start();
        }

        pendingStart.RemoveAll(static c => c.Started || !c.IsAlive);
    }

    private static void RunPass(List<Component> list, Action<Component> step)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.enabled && c.IsAlive && c.gameObject.activeInHierarchy)
            {
                step(c);
            }
        }
    }

    private void Compact()
    {
        if (!HasDead(updaters) && !HasDead(lateUpdaters) && !HasDead(fixedUpdaters))
        {
            return;
        }

        updaters.RemoveAll(static c => !c.IsAlive);
        lateUpdaters.RemoveAll(static c => !c.IsAlive);
        fixedUpdaters.RemoveAll(static c => !c.IsAlive);
    }

    private static bool HasDead(List<Component> list)
    {
        foreach (var c in list)
        {
            if (!c.IsAlive)
            {
                return true;
            }
        }

        return false;
    }
}
