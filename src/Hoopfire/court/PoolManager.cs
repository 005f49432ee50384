using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// Makes every copy of the court's short-lived effects once, when the scene starts, and hands them out by tag
/// in a fixed rotation, so no effect is created or destroyed while a match runs.
/// </summary>
public sealed class PoolManager : Component
{
    /// <summary>The scene's pool.</summary>
    public static PoolManager? instance => GameRun.Current.Controller<PoolManager>();

    /// <summary>The pools of this scene, set by the scene.</summary>
    public List<Pool> pools = [];

    /// <summary>Every pool's copies by tag, oldest hand-out at the front; built before the first frame.</summary>
    public Dictionary<string, Queue<GameObject>> poolDictionary = new(StringComparer.Ordinal);

    /// <summary>One effect kind: its tag, the template copied and how many copies there are.</summary>
    /// <param name="tag">Name the pool is asked for by.</param>
    /// <param name="template">The object copied to fill the pool.</param>
    /// <param name="size">Number of copies, at least 1.</param>
    public sealed record Pool(string tag, Prefab template, int size);

    /// <inheritdoc/>
    public override void Awake() => Singleton.Register(ref GameRun.Of(Runtime).Controller<PoolManager>(), this);

    /// <inheritdoc/>
    public override void Start()
    {
        poolDictionary = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        foreach (var pool in pools)
        {
            var objectPool = new Queue<GameObject>(pool.size);
            for (var i = 0; i < pool.size; i++)
            {
                var copy = Runtime.Instantiate(pool.template);
                copy.SetActive(false);
                objectPool.Enqueue(copy);
            }

            poolDictionary.Add(pool.tag, objectPool);
        }
    }

    /// <summary>Hands out the next copy of a pool at a world position and rotation; null for an unknown tag.</summary>
    public GameObject? SpawnFromPool(string tag, Vector3 pos, Quaternion rotation) => Spawn(tag, pos, rotation);

    /// <summary>Hands out the next copy of a pool at a world position, keeping its rotation.</summary>
    public GameObject? SpawnFromPool(string tag, Vector3 pos) => Spawn(tag, pos, null);

    /// <summary>Hands out the next copy of a pool where it last stood.</summary>
    public GameObject? SpawnFromPool(string tag) => Spawn(tag, null, null);

    private GameObject? Spawn(string tag, Vector3? pos, Quaternion? rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var objectPool))
        {
            Runtime.Log("Pool with tag " + tag + " doesn't exist.");
            return null;
        }

        var objectToSpawn = objectPool.Dequeue();
        objectToSpawn.SetActive(true);
        if (pos is { } p)
        {
            objectToSpawn.transform.position = p;
        }

        if (rotation is { } r)
        {
            objectToSpawn.transform.rotation = r;
        }

        NotifyPooled(objectToSpawn);
        objectPool.Enqueue(objectToSpawn);
        return objectToSpawn;
    }

    private static void NotifyPooled(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolObject pooled)
            {
                pooled.OnObjectPooled();
            }
        }
    }
}
