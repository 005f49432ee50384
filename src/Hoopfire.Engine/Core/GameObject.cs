namespace Hoopfire.Engine.Core;

/// <summary>A named, tagged object of a scene with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelfValue = true;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }

    /// <summary>The object's tag; "Untagged" unless set.</summary>
    public string tag { get; set; } = "Untagged";

    public Transform transform { get; }

    public Runtime Runtime { get; }

    /// <summary>The scene the object belongs to; the persistent root counts as a scene of its own.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True once the object was destroyed; a destroyed object never comes back.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => !IsDestroyed && activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component; on a live object its creation step runs at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of a kind on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of a kind on this object, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T match)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first component of a kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a kind on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        CollectInChildren(found);
        return found;
    }

    /// <summary>Shows or hides the object; hiding ends its delayed routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed)
        {
            return;
        }

        var wasActive = activeInHierarchy;
        activeSelfValue = value;
        var isActive = activeInHierarchy;
        if (wasActive != isActive)
        {
            Runtime.OnActiveChanged(this, isActive);
        }
    }

    /// <summary>True when this object is the given object or lies below it.</summary>
    public bool IsInHierarchyOf(GameObject ancestor)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void OnParentChanged()
    {
        Runtime.OnStartsMayRun();
        if (transform.parent is { } p)
        {
            Scene = p.gameObject.Scene;
        }
    }

    internal void RemoveComponents() => components.Clear();

    private void CollectInChildren<T>(List<T> found) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                found.Add(match);
            }
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.CollectInChildren(found);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
