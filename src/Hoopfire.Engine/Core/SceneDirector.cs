namespace Hoopfire.Engine.Core;

/// <summary>Loads scenes by name: at once (from the next frame) or in the background with activation held back.</summary>
public sealed class SceneDirector
{
    private const int BackgroundLoadFrames = 6;
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> loading = [];
    private string? pendingSwitch;

    internal SceneDirector(Runtime runtime) => this.runtime = runtime;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Objects that survive scene changes.</summary>
    public Scene Persistent { get; } = new("DontDestroyOnLoad");

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Runtime> builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Asked before the active scene gives way to another by name; when it answers true the game has taken the
    /// change elsewhere (another runtime plays the next scene), and this runtime's scene stays as it is.
    /// </summary>
    public Func<string, bool>? Diverting { get; set; }

    /// <summary>Replaces the active scene at the end of this frame; an unknown name is logged and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (!CheckKnown(name))
        {
            return;
        }

        pendingSwitch = name;
    }

    /// <summary>Starts a background load; returns null (and logs) for an unknown name.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name))
        {
            return null;
        }

        var operation = new SceneLoadOperation(name);
        loading.Add(operation);
        return operation;
    }

    /// <summary>Builds a scene now, replacing the active one. Used for the first scene.</summary>
    public void Activate(string name)
    {
        if (!CheckKnown(name))
        {
            return;
        }

        Switch(name);
    }

    /// <summary>Advances background loads; called once per frame.</summary>
    internal void AdvanceLoads()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            op.progress = MathF.Min(0.9f, op.progress + 0.9f / BackgroundLoadFrames);
        }
    }

    /// <summary>Applies a pending switch at the end of the frame.</summary>
    internal void EndFrame()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            if (op.progress >= 0.9f && op.allowSceneActivation && pendingSwitch is null)
            {
                loading.RemoveAt(i);
                SwitchUnlessDiverted(op.SceneName);
                op.progress = 1f;
                op.isDone = true;
                return;
            }
        }

        if (pendingSwitch is { } next)
        {
            pendingSwitch = null;
            SwitchUnlessDiverted(next);
        }
    }

    private bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name))
        {
            return true;
        }

        runtime.Log("Scene '" + name + "' couldn't be loaded because it is not a scene of the game");
        return false;
    }

    private void SwitchUnlessDiverted(string name)
    {
        if (Diverting?.Invoke(name) == true)
        {
            loading.Clear();
            return;
        }

        Switch(name);
    }

    private void Switch(string name)
    {
        using var entered = runtime.Enter();
        if (ActiveScene is { } old)
        {
            runtime.DestroyScene(old);
        }

        loading.Clear();
        var scene = new Scene(name);
        ActiveScene = scene;
        runtime.BuildScene(scene, builders[name]);
        runtime.Log("Active scene: " + name);
    }
}
