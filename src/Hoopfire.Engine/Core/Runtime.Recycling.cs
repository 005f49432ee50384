namespace Hoopfire.Engine.Core;

// Copies of recycled templates: built ahead, recorded when made, brought back when asked for again.
public sealed partial class Runtime
{
    /// <summary>
    /// Builds copies of a recycled template while its scene is created, outside the scene and not yet woken, so the
    /// first copies asked for during play reuse them instead of being built then.
    /// </summary>
    public void Prebuild(Prefab prefab, int count)
    {
        if (!prefab.Recycle)
        {
            throw new ArgumentException($"{prefab.Name} is not recycled, so copies built ahead would never be used.", nameof(prefab));
        }

        for (var i = 0; i < count; i++)
        {
            copies.AddSpare(Record(prefab, prebuilding: true));
        }
    }

    // A spare copy comes back as its recipe left it and is woken like a new one; without a spare the recipe runs.
    private GameObject Reuse(Prefab prefab)
    {
        if (copies.TakeSpare(prefab, RootScene) is not { } spare)
        {
            return Record(prefab, prebuilding: false).Root;
        }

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
