namespace Hoopfire.Engine.Core;

// Copies of templates built ahead with a scene, and the pooled copies that are shown again instead of being built.
public sealed partial class Runtime
{
    /// <summary>
    /// Builds copies of a template while its scene is created, hidden and not yet woken, so the first copies asked
    /// for during play are shown instead of being built then. A copy of a template that is not pooled is used once;
    /// one of a pooled template is shown again each time it has hidden itself. Returns the template.
    /// </summary>
    public Prefab Prebuild(Prefab prefab, int count)
    {
        for (var i = 0; i < count; i++)
        {
            BeginBatch();
            var root = prefab.Recipe(this);
            root.name = prefab.Name;
            root.SetActive(false);
            EndBatch();
            spares.Add(prefab, root);
        }

        return prefab;
    }

    // A new copy of a pooled template is kept, so it can be shown again once it has hidden itself.
    private GameObject Build(Prefab prefab)
    {
        var root = prefab.Recipe(this);
        if (prefab.Pooled)
        {
            spares.Add(prefab, root);
        }

        return root;
    }
}
