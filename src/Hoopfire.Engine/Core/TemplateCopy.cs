using Hoopfire.Engine.Physics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// One copy of a recycled template: its objects in the order the recipe made them, its components in the order they
/// were added, and how the recipe left each of them, so that once destroyed the copy can be put back exactly so.
/// </summary>
internal sealed class TemplateCopy
{
    private readonly GameObject[] objects;
    private readonly CopiedObjectState[] states;
    private readonly Component[] components;
    private readonly bool[] enabled;

    private TemplateCopy(Prefab prefab, Scene scene, GameObject root, GameObject[] objects, Component[] components)
    {
        Prefab = prefab;
        Scene = scene;
        Root = root;
        this.objects = objects;
        this.components = components;
        states = new CopiedObjectState[objects.Length];
        enabled = new bool[components.Length];
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var t = o.transform;
            var parent = o == root ? -1 : Array.IndexOf(objects, t.parent?.gameObject);
            states[i] = new CopiedObjectState(o.name, o.tag, o.activeSelf, parent, t.Children.Count, o.Components.Count, t.localPosition, t.localRotation, t.localScale);
            o.Copy = this;
        }

        for (var i = 0; i < components.Length; i++)
        {
            enabled[i] = components[i].enabled;
        }
    }

    /// <summary>The template copied.</summary>
    public Prefab Prefab { get; }

    /// <summary>The scene the copy belongs to.</summary>
    public Scene Scene { get; }

    /// <summary>The object the recipe returned.</summary>
    public GameObject Root { get; }

    /// <summary>The frame in which the copy was last destroyed.</summary>
    public long DestroyedFrame { get; set; }

    /// <summary>The components in the order they were added, the order they are woken in.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>Takes what a recipe just made as a copy; a recipe that made objects outside its root's tree, or physics for a recycled template, cannot be kept.</summary>
    public static TemplateCopy Of(Prefab prefab, Scene scene, GameObject root, List<GameObject> made, List<Component> added)
    {
        foreach (var o in made)
        {
            if (!o.IsInHierarchyOf(root) || o.Scene != scene)
            {
                throw new InvalidOperationException($"The recipe of {prefab.Name} made {o.name} outside the copy it returned, so it cannot be recycled.");
            }
        }

        foreach (var c in added)
        {
            if ((prefab.Recycle && c is Collider or Rigidbody) || !made.Contains(c.gameObject))
            {
                throw new InvalidOperationException($"The recipe of {prefab.Name} added a {c.GetType().Name} that a recycled copy cannot carry.");
            }
        }

        return new TemplateCopy(prefab, scene, root, [.. made], [.. added]);
    }

    /// <summary>True while every object is as the recipe built it: none destroyed, moved to another scene or to another parent, none with children or components gained or lost.</summary>
    public bool IsIntact()
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var state = states[i];
            if (o.IsDestroyed || o.Scene != Scene || o.transform.Children.Count != state.Children || o.Components.Count != state.Components)
            {
                return false;
            }

            if (state.Parent >= 0 && o.transform.parent != objects[state.Parent].transform)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when the object is part of this copy.</summary>
    public bool Holds(GameObject obj) => obj.Copy == this;

    /// <summary>Marks every object destroyed while the copy waits outside its scene.</summary>
    public void Store()
    {
        foreach (var o in objects)
        {
            o.IsDestroyed = true;
        }
    }

    /// <summary>Puts every object back into the scene and every component back to unwoken, as the recipe left them.</summary>
    public void Restore()
    {
        for (var i = 0; i < objects.Length; i++)
        {
            var state = states[i];
            objects[i].Revive(state.Name, state.Tag, state.Active);
            objects[i].transform.Restore(state.Position, state.Rotation, state.Scale);
            Scene.Objects.Add(objects[i]);
        }

        for (var i = 0; i < components.Length; i++)
        {
            components[i].Revive(enabled[i]);
        }
    }
}
