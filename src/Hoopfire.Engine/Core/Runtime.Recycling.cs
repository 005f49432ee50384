namespace Hoopfire.Engine.Core;

// Copies of recycled templates: built ahead, recorded when made, brought back when asked for again.
public sealed partial class Runtime
{
    /// <summary>
    /// Builds copies of a template while its scene is created, outside the scene and not yet woken, so the first
    /// copies asked for during play use them instead of being built then. A recycled template gets them back after
    /// they are destroyed; any other template, one with physics too, uses each copy built ahead once. Returns the
    /// template.
    /// </summary>
    public Prefab Prebuild(Prefab prefab, int count)
    {
        for (var i = 0; i < count; i++)
        {
            copies.AddSpare(Record(prefab, prebuilding: true));
        }

        return prefab;
    }

    // A spare copy comes back as its recipe left it and is woken like a new one; without a spare the recipe runs.
    private GameObject Reuse(Prefab prefab)
    {
        if (copies.TakeSpare(prefab, RootScene) is not { } spare)
        {
            return Record(prefab, prebuilding: false).Root;
        }

        return Wake(spare);
    }

    // A template that is not recycled uses a copy built ahead while one is left, then its recipe.
    private GameObject BuildOrTakeAhead(Prefab prefab) =>
        copies.TakeSpare(prefab, RootScene) is { } spare ? Wake(spare) : prefab.Recipe(this);

    private GameObject Wake(TemplateCopy spare)
    {
        ForgetTimedDestroys(spare);
        spare.Restore();
        foreach (var c in spare.Components)
        {
            OnComponentAdded(c);
        }

        return spare.Root;
    }

    private TemplateCopy Record(Prefab prefab, bool prebuilding)
    {
        copies.BeginRecording(prebuilding);
        try
        {
            return copies.EndRecording(prefab, RootScene, prefab.Recipe(this));
        }
        finally
        {
            copies.CancelRecording();
        }
    }

    // A removal asked for in an earlier life of a recycled copy must not reach the new one.
    private void ForgetTimedDestroys(TemplateCopy copy)
    {
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (copy.Holds(timedDestroy[i].Target))
            {
                timedDestroy.RemoveAt(i);
            }
        }
    }
}
