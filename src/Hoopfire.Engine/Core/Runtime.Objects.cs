using System.Numerics;

namespace Hoopfire.Engine.Core;

// Making objects, copying templates, building scenes and destroying what goes: the runtime's object lifetime.
public sealed partial class Runtime
{
    /// <summary>Creates an empty object in the scene being built or the active scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        var scene = parent?.gameObject.Scene ?? RootScene;
        obj.Scene = scene;
        scene.Objects.Add(obj);

        if (parent is not null)
        {
            obj.transform.SetParent(parent);
        }

        return obj;
    }

    /// <summary>Copies a template at its own pose.</summary>
    public GameObject Instantiate(Prefab prefab) => Instantiate(prefab, prefab.Position, prefab.Rotation);

    /// <summary>
    /// Copies a template at a world position and rotation; its creation steps run at once. A hidden copy waiting in
    /// the scene (built ahead, or a pooled one done with its last showing) is shown there instead of a new one.
    /// </summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation)
    {
        BeginBatch();
        var waiting = spares.Take(prefab, RootScene);
        var obj = waiting ?? Build(prefab);
        obj.name = prefab.Name;
        obj.transform.SetPositionAndRotation(position, rotation);
        waiting?.SetActive(true);
        EndBatch();
        return obj;
    }

    /// <summary>Groups object creation so every creation step runs after the whole group exists.</summary>
    public void BeginBatch() => batchStarts.Push(pendingAwake.Count);

    /// <summary>Ends a group; at the outermost end the queued creation steps run in order.</summary>
    public void EndBatch()
    {
        var start = batchStarts.Pop();
        if (batchStarts.Count > 0)
        {
            return;
        }

        // A group made inside another object's creation step wakes at once, without waking the rest of
        // the scene being built ahead of its turn.
        FlushAwake(start);
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (!target.IsDestroyed && !pendingDestroy.Contains(target))
        {
            pendingDestroy.Add(target);
        }
    }

    /// <summary>Destroys an object after a delay in game seconds.</summary>
    public void Destroy(GameObject target, float delay) => timedDestroy.Add((target, Time.time + delay));

    /// <summary>Destroys an object and its children now, for good.</summary>
    public void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var wasActive = target.activeInHierarchy;
        DestroyChildren(target.transform);

        if (wasActive)
        {
            NotifyDisable(target);
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Awoken)
            {
                components[i].OnDestroy();
            }
        }

        target.IsDestroyed = true;
        Coroutines.StopAll(target);
        target.transform.SetParent(null);
        target.Scene?.Objects.Remove(target);
    }

    /// <summary>Moves a root object to the persistent root so it survives scene changes.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target;
        while (root.transform.parent is { } p)
        {
            root = p.gameObject;
        }

        MoveToScene(root, Scenes.Persistent);
    }

    internal void OnComponentAdded(Component c)
    {
        var steps = ComponentKinds.Of(c.GetType());

        // Masks, not HasFlag: until this method is optimised HasFlag boxes, and copies woken during play run it.
        if ((steps & ComponentKinds.Steps.Update) != 0)
        {
            updaters.Add(c);
        }

        if ((steps & ComponentKinds.Steps.LateUpdate) != 0)
        {
            lateUpdaters.Add(c);
        }

        if ((steps & ComponentKinds.Steps.FixedUpdate) != 0)
        {
            fixedUpdaters.Add(c);
        }

        if ((steps & ComponentKinds.Steps.TriggerEnter) != 0)
        {
            Physics.Roster.MarkDirty();
        }

        pendingAwake.Add(c);
        if (batchStarts.Count == 0)
        {
            FlushAwake(pendingAwake.Count - 1);
        }
    }

    internal void BuildScene(Scene scene, Action<Runtime> builder)
    {
        buildTarget = scene;
        BeginBatch();
        try
        {
            builder(this);
        }
        finally
        {
            buildTarget = null;
            EndBatch();
        }

        MakeRoom(scene);
    }

    // Objects made in play (a bonus ball, an effect) then join lists that already have room, instead of one
    // doubling in the middle of a match.
    private void MakeRoom(Scene scene)
    {
        const int headroom = 256;
        scene.Objects.EnsureCapacity(scene.Objects.Count + headroom);
        updaters.EnsureCapacity(updaters.Count + headroom);
        lateUpdaters.EnsureCapacity(lateUpdaters.Count + headroom);
        fixedUpdaters.EnsureCapacity(fixedUpdaters.Count + headroom);
        pendingStart.EnsureCapacity(pendingStart.Count + headroom);
        pendingAwake.EnsureCapacity(pendingAwake.Count + headroom);
    }

    /// <summary>
    /// Destroys every object the runtime holds, those kept across scenes too, each told so: a runtime that gives its
    /// window to another leaves no sound playing and nothing waiting.
    /// </summary>
    public void DestroyAll()
    {
        if (Scenes.ActiveScene is { } active)
        {
            DestroyScene(active);
        }

        DestroyScene(Scenes.Persistent);
    }

    internal void DestroyScene(Scene scene)
    {
        foreach (var obj in scene.Objects.ToArray())
        {
            if (obj.transform.parent is null)
            {
                DestroyImmediate(obj);
            }
        }

        scene.Objects.Clear();
        spares.ForgetDestroyed();
        timedDestroy.RemoveAll(t => t.Target.Scene == scene || t.Target.IsDestroyed);
        pendingDestroy.Clear();
    }

    // Where an object made without a parent goes.
    private Scene RootScene => buildTarget ?? Scenes.ActiveScene ?? Scenes.Persistent;

    // Children go first, in the order they were attached; each one leaves the list as it goes.
    private void DestroyChildren(Transform parent)
    {
        var children = parent.Children;
        var i = 0;
        while (i < children.Count)
        {
            var child = children[i];
            DestroyImmediate(child.gameObject);
            if (i < children.Count && children[i] == child)
            {
                i++;
            }
        }
    }

    private void MoveToScene(GameObject root, Scene target)
    {
        root.Scene?.Objects.Remove(root);
        root.Scene = target;
        target.Objects.Add(root);
        var children = root.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MoveToScene(children[i].gameObject, target);
        }
    }

    private void FlushAwake(int from)
    {
        using var entered = Enter();
        flushDepth++;
        for (var i = from; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (c.Awoken || !c.IsAlive)
            {
                continue;
            }

            if (!c.gameObject.activeInHierarchy)
            {
                continue;
            }

            c.Awoken = true;
            c.Awake();
            if (c.IsAlive && c.gameObject.activeInHierarchy)
            {
                c.OnEnable();
            }

            pendingStart.Add(c);
            startsMayRun = true;
        }

        if (--flushDepth == 0)
        {
            pendingAwake.RemoveAll(static c => c.Awoken || !c.IsAlive);
        }
    }
}
