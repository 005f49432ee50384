namespace Hoopfire.Engine.Core;

/// <summary>
/// The copies of recycled templates that a runtime keeps. A destroyed copy first rests until the next frame's starts
/// have run, when no step list of the runtime holds its components any more, then waits as a spare for the next
/// copy of its template in its scene.
/// </summary>
internal sealed class TemplateCopies
{
    private readonly List<TemplateCopy> resting = new(16);
    private readonly List<TemplateCopy> spares = new(16);
    private List<GameObject>? made;
    private List<Component>? added;

    /// <summary>True while a recipe runs for copies made ahead, which join no scene and wake nothing.</summary>
    public bool Prebuilding { get; private set; }

    /// <summary>True while a recipe of a recycled template runs.</summary>
    public bool Recording => made is not null;

    /// <summary>Starts noting what a recipe makes.</summary>
    public void BeginRecording(bool prebuilding)
    {
        made = [];
        added = [];
        Prebuilding = prebuilding;
    }

    /// <summary>Notes an object the recipe made.</summary>
    public void Record(GameObject obj) => made?.Add(obj);

    /// <summary>Notes a component the recipe added.</summary>
    public void Record(Component component) => added?.Add(component);

    /// <summary>Stops noting and takes what the recipe made, under the root it returned, as a copy of its template.</summary>
    public TemplateCopy EndRecording(Prefab prefab, Scene scene, GameObject root)
    {
        var objects = made!;
        var components = added!;
        CancelRecording();
        return TemplateCopy.Of(prefab, scene, root, objects, components);
    }

    /// <summary>Stops noting, keeping nothing; for a recipe that failed.</summary>
    public void CancelRecording()
    {
        made = null;
        added = null;
        Prebuilding = false;
    }

    /// <summary>Takes a spare copy of a template in a scene, if one waits.</summary>
    public TemplateCopy? TakeSpare(Prefab prefab, Scene scene)
    {
        for (var i = 0; i < spares.Count; i++)
        {
            var copy = spares[i];
            if (copy.Prefab == prefab && copy.Scene == scene)
            {
                spares.RemoveAt(i);
                return copy;
            }
        }

        return null;
    }

    /// <summary>Adds a copy made ahead to the spares.</summary>
    public void AddSpare(TemplateCopy copy)
    {
        copy.Store();
        spares.Add(copy);
    }

    /// <summary>Lets a destroyed copy rest through the end of its frame.</summary>
    public void Rest(TemplateCopy copy, long frame)
    {
        copy.DestroyedFrame = frame;
        resting.Add(copy);
    }

    /// <summary>Makes spares of the copies destroyed before this frame.</summary>
    public void Release(long frame)
    {
        var kept = 0;
        for (var i = 0; i < resting.Count; i++)
        {
            if (resting[i].DestroyedFrame < frame)
            {
                spares.Add(resting[i]);
            }
            else
            {
                resting[kept++] = resting[i];
            }
        }

        resting.RemoveRange(kept, resting.Count - kept);
    }

    /// <summary>Drops every copy of a scene that goes.</summary>
    public void Forget(Scene scene)
    {
        Drop(resting, scene);
        Drop(spares, scene);
    }

    private static void Drop(List<TemplateCopy> list, Scene scene)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Scene == scene)
            {
                list.RemoveAt(i);
            }
        }
    }
}
