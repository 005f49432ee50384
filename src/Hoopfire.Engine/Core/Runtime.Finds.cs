namespace Hoopfire.Engine.Core;

// Searches by name, tag and component kind.
public sealed partial class Runtime
{
    /// <summary>The first active object with that name, in the active scene or the persistent root.</summary>
    public GameObject? Find(string name) => FindIn(SearchedScene, name) ?? FindIn(Scenes.Persistent, name);

    /// <summary>Every active object with that tag.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        CollectTagged(SearchedScene, tag, found);
        CollectTagged(Scenes.Persistent, tag, found);
        return found;
    }

    /// <summary>The first component of a kind on an active object.</summary>
    public T? FindObjectOfType<T>() where T : class => FindIn<T>(SearchedScene) ?? FindIn<T>(Scenes.Persistent);

    /// <summary>Every component of a kind on active objects.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found);
        return found;
    }

    /// <summary>Fills a list the caller keeps with every component of a kind on active objects, so a repeated search makes no garbage.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectIn(SearchedScene, results);
        CollectIn(Scenes.Persistent, results);
    }

    // Searches look in the scene being built, or else the active scene, and then in the persistent root.
    private Scene? SearchedScene => buildTarget ?? Scenes.ActiveScene;

    private static GameObject? FindIn(Scene? scene, string name)
    {
        var objects = scene?.Objects;
        for (var i = 0; objects is not null && i < objects.Count; i++)
        {
            if (objects[i].name == name && objects[i].activeInHierarchy)
            {
                return objects[i];
            }
        }

        return null;
    }

    private static T? FindIn<T>(Scene? scene) where T : class
    {
        var objects = scene?.Objects;
        for (var i = 0; objects is not null && i < objects.Count; i++)
        {
            if (objects[i].activeInHierarchy && objects[i].GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(Scene? scene, string tag, List<GameObject> found)
    {
        var objects = scene?.Objects;
        for (var i = 0; objects is not null && i < objects.Count; i++)
        {
            if (objects[i].tag == tag && objects[i].activeInHierarchy)
            {
                found.Add(objects[i]);
            }
        }
    }

    private static void CollectIn<T>(Scene? scene, List<T> found) where T : class
    {
        var objects = scene?.Objects;
        for (var i = 0; objects is not null && i < objects.Count; i++)
        {
            if (!objects[i].activeInHierarchy)
            {
                continue;
            }

            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is T match)
                {
                    found.Add(match);
                }
            }
        }
    }
}
